/*
 * Shows two cards, marks the one that matches the current setting, and hands the choice to a
 * callback from its request. It changes no setting itself.
 */
namespace Dunmere.Ui;

/// <summary>Offers automatic or manual collecting.</summary>
public sealed class PopupControl : PopupBase
{
    PopupControlArgs request = null!;

    /// <summary>
    /// The cast throws for any other kind of arguments. Choose reads the request, so it must be set
    /// before a card is tapped.
    /// </summary>
    public override void SetData(PopupArgs args) => request = (PopupControlArgs)args;

    protected override Node Layout() => Window("ui/setting/control", 960, Row(Theme.Gap,
        Mode("manual", "hud_auto_off", isAuto: false), Mode("auto", "hud_auto_on", isAuto: true)));

    Button Mode(string name, string sprite, bool isAuto)
    {
        var isCurrent = SettingManager.Instance.isAuto == isAuto;
        return Kit.Tappable($"btn_{name}", () => Choose(isAuto),
                Column(12, Kit.Image(sprite, 150), Kit.Text(Texts.Get($"ui/control/{name}"), Theme.ButtonSize),
                    Kit.Caption($"ui/control/{name}_hint", Theme.SmallSize).Sized(350, 110)),
                Kit.Tick().CentredAt(Anchors.TopRight, -46, -46).ShownIf(isCurrent))
            .Styled(isCurrent ? Theme.SelectedCard : Theme.Card).Sized(410, 400);
    }

    void Choose(bool isAuto)
    {
        (isAuto ? request.callbackAuto : request.callbackManual)?.Invoke();
        // Closes even when the chosen callback is null.
        OnClose();
    }
}
