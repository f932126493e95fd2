/*
 * Presents a prize with its picture, name and beauty, and ends in one of two ways. The place
 * button closes the page and runs the action kept from the open event, while CloseSetupUI leads to
 * Postpone, which sends a copy of the picture to the bottom bar.
 */
namespace Dunmere.Decoration;

/// <summary>The page "setup", which offers to place a decoration or relic that was just won.</summary>
public sealed class UISetup : UIBase
{
    const float FlyerSize = 150, GrowSeconds = 0.3f, FlySeconds = 2;

    Picture image = null!;
    Label textName = null!, textBeauty = null!;
    /// <summary>
    /// Set anew by each Open and run by OnSetup; null means that the button only closes the page.
    /// </summary>
    Action? function;

    protected override Node Layout()
    {
        var window = Kit.Window("main", 780, out var title, out btnClose,
            Group("", Rays.Turning(440), image = Kit.Image(null, 290)).Sized(330),
            textName = Kit.Text("", Theme.ButtonSize).Named("name"),
            Kit.Well("beauty", 260, 88, Kit.IconText(Currency.Beauty, out textBeauty, Theme.ButtonSize)),
            Kit.Button("ui/setup/place", Tone.Go, OnSetup, 380).Named("btn_setup"));
        title.Text = Texts.Get("ui/setup/title");
        return window;
    }

    protected override void Subscribe()
    {
        Listen(EventName.OpenSetupUI, Open);
        Listen(EventName.CloseSetupUI, Postpone);
    }

    void Open(EventArgs e)
    {
        OpenUI(e.functionCloseUI);
        // A picture under the prize's own name is preferred, and the icon_ one is the fallback.
        image.Show(GameAssets.CheckPackageAssetExists(e.stringValue) ? e.stringValue : $"icon_{e.stringValue}");
        textName.Text = Texts.Get(GameData.allUnit[e.stringValue].displayName);
        textBeauty.Text = $"+ {e.intValue}";
        function = e.function;
    }

    void OnSetup()
    {
        CloseUI();
        function?.Invoke();
    }

    /// <summary>Flies the prize into the bottom bar, to show where it can be found later.</summary>
    void Postpone()
    {
        CloseUI();
        UIBottom.Instance.OnFoldRight();

        // Hung on the effects layer, because this page has just been closed and the flight must
        // outlast it.
        var flyer = UIVFXManager.Instance.Node.AddChild(Kit.Image(image.Sprite?.Key, FlyerSize).CentredAt(Anchors.Centre));
        flyer.Scale = Vector2.Zero;
        // Both tweens start together, so the picture is full size after 0.3 of its 2 seconds in
        // flight.
        flyer.TweenScale(1, GrowSeconds).SetEase(Ease.OutBack);
        flyer.TweenMove(UIBottom.Instance.pointInventory, FlySeconds).SetEase(Ease.InSine).OnComplete(() =>
        {
            flyer.Destroy();
            LayoutSystem.ShowPin(true);
            // The map is checked on arrival, since the player may have changed it during the
            // flight.
            if (GameData.currentMap == Map.Home) UIBottom.Instance.OnUnflodRight();
        });
    }
}
