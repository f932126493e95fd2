namespace Dunmere.Views;

// The automatic collecting mode: the chosen source is tapped for the player until it is gone or the player stops it.
public sealed partial class InputManager
{
    const float AutoCollectSeconds = 0.45f;

    /// <summary>With automatic control on: the unit chosen last, to be deselected when the choice changes.</summary>
    Node? autoModeSelectedObject;
    float secondsToAutoTap;

    public bool IsAutoCollecting { get; set; }

    public void OnAutoCollect(ViewObjectBase viewObject)
    {
        selectedObject = viewObject.Node;
        autoModeSelectedObject = null;
        (IsAutoCollecting, secondsToAutoTap) = (true, 0);
        UIMain.Instance.Hide();
        EventManager.TriggerEvent("ShowTopSelectedUI", new EventArgs { stringValue = "energy" });
        UIMain.Instance.Interactable = false;
    }

    public void StopAutoCollect(bool keepSelectedObject = false)
    {
        if (!keepSelectedObject) selectedObject = null;
        OnDeselect();
        IsAutoCollecting = false;
        InfoSystem.Instance.Close();
        HintSystem.Instance.Reset();
        UIMain.Instance.Show();
        UIMain.Instance.Interactable = true;
    }

    public void OnDeselect()
    {
        if (autoModeSelectedObject is { IsAlive: true, ActiveInHierarchy: true } chosen) chosen.Get<ISelectable>()?.Deselect();
        autoModeSelectedObject = null;
    }

    void UpdateAutoCollect()
    {
        // The mode ignores the pointer, so it must not outlive its source.
        if (selectedObject is not { IsAlive: true, ActiveInHierarchy: true } source)
        {
            StopAutoCollect();
            return;
        }

        secondsToAutoTap -= Time.Delta;
        if (secondsToAutoTap > 0) return;
        secondsToAutoTap = AutoCollectSeconds;
        source.Get<ISelectable>()?.OnSelect();
    }
}
