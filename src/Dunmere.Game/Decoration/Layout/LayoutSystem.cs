namespace Dunmere.Decoration;

/// <summary>Runs edit mode around the mover: its window, the collection, and the offer to place a prize.</summary>
public sealed partial class LayoutSystem : Singleton<LayoutSystem>
{
    MoverObject? mover;

    /// <summary>Edit mode goes on after each piece, as it does not when a long press began it.</summary>
    bool isFreeformEdit;

    public void Init()
    {
        EventManager.StartListening(EventName.OnAction, OnAction);
        EventManager.StartListening(EventName.CloseEditMenu, ResetMover);
    }

    public void Open()
    {
        UI.Instance.OpenPage("layout");
        EventManager.TriggerEvent(EventName.OpenLayoutUI, new EventArgs { functionCloseUI = OnCloseButton });
        ShowPin(false);
    }

    public void CloseUI() => EventManager.TriggerEvent(EventName.CloseLayoutUI);

    public void OnCloseButton() => Game.Instance.OnChangeState(GameStates.Normal);

    /// <summary>Whatever ends edit mode, nothing stays in the air.</summary>
    public void OnExit()
    {
        mover?.Abandon();
        CloseUI();
    }

    public void SetMover(MoverObject mover, bool isFreeformEdit)
    {
        (this.mover, this.isFreeformEdit) = (mover, isFreeformEdit);
        OnShowHideCollectionButton(false);
        OnFold();
    }

    public void ResetMover() => mover = null;

    public void OnShowHideCollectionButton(bool isShow) =>
        EventManager.TriggerEvent(EventName.ShowHideCollectionButtonLayoutUI, new EventArgs { boolValue = isShow });

    public void OnFold() => EventManager.TriggerEvent(EventName.OnCollectionLayoutUI, new EventArgs { boolValue = false });

    /// <summary>Switches the red dot of the bottom bar's layout button.</summary>
    public static void ShowPin(bool isOn) =>
        EventManagerCustom.TriggerEvent(EventName.OnRefreshPinUI, new PinArgs { name = "layout", isPinOn = isOn });
}
