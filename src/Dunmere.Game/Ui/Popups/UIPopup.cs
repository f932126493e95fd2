namespace Dunmere.Ui;

/// <summary>The host of the popups. The newest lies on top.</summary>
public sealed class UIPopup : Component
{
    public IEnumerable<PopupBase> Popups => Node.Children.Select(child => child.Get<PopupBase>()).OfType<PopupBase>();

    /// <summary>Closes every popup but offers and adverts.</summary>
    public void ClostPopup()
    {
        foreach (var popup in Popups.Where(popup => !popup.isContainIAPorADs).ToList()) popup.OnClose();
    }

    protected override void Awake() => EventManagerCustom.StartListening<PopupArgs>(EventName.OnPopupUI, OnPopup);

    void OnPopup(PopupArgs args)
    {
        if (PopupTable.Popups.TryGetValue(args.popupName, out var create))
        {
            UIView.Mount(create(), args.popupName, Node).SetData(args);
            return;
        }

        Log.Warning("There is no popup {Name}", args.popupName);
        Toast.ComingSoon();
    }
}
