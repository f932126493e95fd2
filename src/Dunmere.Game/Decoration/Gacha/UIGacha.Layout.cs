/*
 * Builds the widgets of the gacha page and fills the fields that the other half of the class works
 * with. Layout makes the main window, with the slots on one side and the selected box on its
 * stage. DrawPage makes the hidden page for results and is called from Subscribe, so its fields
 * are null until then.
 */
namespace Dunmere.Decoration;

public sealed partial class UIGacha
{
    const float StageWidth = 680, StageHeight = 460, BoxSize = 380;

    Widget mainPage = null!, container = null!, drawPage = null!, results = null!, oddsPage = null!;
    Picture imgBox = null!;
    Label textAbout = null!, textDrawn = null!, textHint = null!;
    TextButton btnOpen = null!;
    Button btnContinue = null!;

    protected override Node Layout()
    {
        // The endless bobbing moves a group around the picture, which leaves the picture itself
        // free for the PopIn that OnSelect plays.
        var bobbing = Group("", imgBox = Kit.Image(null, BoxSize).Named("box")).CentredAt(Anchors.Centre, 0, 6);
        bobbing.TweenLocalMoveY(22, 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
        // oddsPage is still null here; the lambda reads it at the click, after Subscribe has set
        // it.
        var btnOdds = Kit.IconButton("kit_info", onClick: () => oddsPage.Active = true, size: 64).Named("btn_odds");

        mainPage = Kit.Window("main", 1420, out var title, out btnClose, Row(36,
            container = Cells("container", 2, Theme.Gap),
            Column("gacha", 14,
                new Picture("gacha_stage").Sized(StageWidth, StageHeight)
                    .With(Rays.Turning(StageHeight), bobbing, btnOdds.At(Anchors.BottomRight, -18, 18)),
                textAbout = Kit.Caption(size: Theme.SmallSize).Sized(StageWidth, 76),
                btnOpen = Kit.Button("ui/gacha/open", Tone.Go, () => Gacha.OnOpenGacha(), 340).Named("btn_gachabox"))));
        title.Text = Texts.Get("ui/gacha/title");
        return mainPage;
    }

    Widget DrawPage()
    {
        // Shares its place with textHint, so one is switched off when the other comes on.
        btnContinue = Kit.Backdrop(OnCloseDraw).Named("continue").Styled(null)
            .With(Kit.Outlined(Texts.Get("ui/gacha/continue"), Theme.ButtonSize).CentredAt(Anchors.Centre, 0, -400));
        return drawPage = Kit.Backdrop().Named("draw").Hidden().With(
            Kit.Ribbon(out textDrawn, 560).CentredAt(Anchors.Centre, 0, 350),
            results = Row("container", 40),
            textHint = Kit.Outlined(Texts.Get("ui/gacha/reveal"), Theme.ButtonSize).CentredAt(Anchors.Centre, 0, -400),
            btnContinue);
    }
}
