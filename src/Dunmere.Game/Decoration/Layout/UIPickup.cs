/*
 * Shows the carried building by name and icon, and gives its place button the action that came
 * with the open event. An arrow may point at that button after a delay, and closing the page also
 * closes the hint.
 */
namespace Dunmere.Decoration;

/// <summary>The page "pickup": the building that the player carries, and the button that sets it down.</summary>
public sealed class UIPickup : UIBase
{
    Picture target = null!;
    Label title = null!;
    Button placeButten = null!;

    protected override Node Layout() =>
        Kit.Window("", 780, out title, out btnClose,
            Kit.Well("", 420, 340, target = Kit.Image(null, 290)),
            Kit.Caption("ui/pickup/hint").Sized(640, 0),
            placeButten = Kit.Button("ui/pickup/place", Tone.Go).Named("btn_place"));

    protected override void Subscribe()
    {
        Listen(EventName.OpenPickupUI, OpenPickupUI);
        Listen(EventName.ClosePickupUI, ClosePickupUI);
        // Waits out a pop-in, so that the button's centre is not read in mid-movement.
        Listen(EventName.ArrowPickup, () => this.After(PopIn.Seconds, PointAtButton));
    }

    void OpenPickupUI(EventArgs e)
    {
        OpenUI(e.functionCloseUI);
        title.Text = Texts.Get(GameData.allUnit[e.name].displayName);
        target.ShowIcon(e.name);
        placeButten.Clicked.Replace(e.function);
    }

    void ClosePickupUI()
    {
        CloseUI();
        HintSystem.Instance.CloseHint();
    }

    void PointAtButton()
    {
        // The page may have closed during the wait, and then no arrow is wanted.
        if (Node.Active) HintSystem.Instance.ArrowTraget(placeButten.Centre);
    }
}
