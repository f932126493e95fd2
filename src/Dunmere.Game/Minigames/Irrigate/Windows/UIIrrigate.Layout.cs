/*
 * Builds the page's nodes and keeps those that the other half of the class drives. The fields are
 * null until Layout has run. Game and victory panels are siblings, so the win can show over a
 * board that is still active.
 */
namespace Dunmere.Minigames;

public sealed partial class UIIrrigate
{
    IrrigateBoard board = null!;
    Widget gamePanel = null!;
    TileDialog victoryPanel = null!;
    Label hint = null!;

    public IrrigateBoard Board => board;

    protected override Node Layout()
    {
        board = new IrrigateBoard();
        victoryPanel = new TileDialog("victory_panel", "ui/irrigate/won",
            TileDialog.Showcase(Kit.Image("irrigate_end_w", 240)), TileDialog.Words("ui/irrigate/won_text"),
            Kit.Button("ui/irrigate/claim", Tone.Go, OnVictory).Named("btn_claim")).Backing(OnVictory);
        // The hint must stay a direct child of its pill, since Open and StartWatering show and
        // hide the pill through hint.Parent.
        gamePanel = Group("game_panel",
            new Picture("irrigate_bg", "background") { Fit = PictureFit.Cover }.Stretch(),
            board,
            Kit.Ribbon(out var title, 520).At(Anchors.Top, 0, -24),
            new Panel(Theme.Pill, "hint").Padded(new Insets(32, 10, 32, 10)).At(Anchors.Bottom, 0, 36)
                .With(hint = Kit.Outlined("", Theme.SmallSize).Set(label => label.Outline = null)),
            btnClose = Kit.CloseButton().At(Anchors.TopRight, -36, -32)).Stretch();
        title.Text = Texts.Get("ui/irrigate/title");
        return Group("irrigate", gamePanel, victoryPanel).Stretch();
    }
}
