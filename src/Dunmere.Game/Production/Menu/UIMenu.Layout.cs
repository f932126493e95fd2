/*
 * Builds the widget tree of the craft menu and stores the parts that the event handlers fill
 * later. Layout assigns the fields while it nests the calls, so it has to run before a handler
 * touches them. The sizes hang together: the shelf gets what the portrait and one gap leave, 1336
 * - 392 - 20 = 924, and the portrait is as tall as the shelf, a gap and the panel, 204 + 20 + 268
 * = 492.
 */
using static Dunmere.Engine.Widgets.Layouts;

namespace Dunmere.Production;

public sealed partial class UIMenu
{
    const float WindowWidth = 1440, InnerWidth = 1336, PortraitWidth = 392, ShelfHeight = 204, PanelHeight = 268, Gap = 20;
    const float ShelfWidth = InnerWidth - PortraitWidth - Gap;

    Label title = null!, textIntenLevel = null!, textPrompt = null!;
    StackPanel container = null!;
    UnitPortrait portrait = null!;
    UIMenuInfoView menuInfoView = null!;
    QueueStrip queueStrip = null!;
    Button arrowLeft = null!, arrowRight = null!, btnIntensify = null!;
    Badge intensifyPin = null!;

    protected override Node Layout() =>
        Kit.Window("", WindowWidth, out title, out btnClose,
                Row("main", Gap,
                    Group("", portrait = new UnitPortrait(PortraitWidth, ShelfHeight + Gap + PanelHeight), IntensifyButton()),
                    Column(Gap,
                        Kit.Scroll(Axis.Horizontal, ShelfWidth, ShelfHeight, container = Row("container", 16)),
                        Group("", Prompt(), menuInfoView = new UIMenuInfoView().Sized(ShelfWidth, PanelHeight)))),
                queueStrip = new QueueStrip(InnerWidth))
            .With(
                arrowLeft = Arrow("arrow_l", turn: 180).CentredAt(Anchors.Left, -16),
                arrowRight = Arrow("arrow_r", turn: 0).CentredAt(Anchors.Right, 16));

    static Button Arrow(string name, float turn) =>
        Kit.IconButton("kit_arrow", Tone.Accent, size: 96).Named(name).Set(arrow => arrow.Child("image")!.Rotation = turn);

    /// <summary>
    /// Shares a group and a size with the info panel and is not switched itself: hiding the panel
    /// is what leaves this prompt to be read.
    /// </summary>
    Panel Prompt() => Kit.Well("prompt", ShelfWidth, PanelHeight,
        Column(8, Kit.Image("production_makes", 64).Set(arrow => arrow.Rotation = 90), textPrompt = Kit.Caption()));

    /// <summary>
    /// Assigns three fields on the way: the button, its level label and its pin, which
    /// RefreshMenuUI switches separately.
    /// </summary>
    Button IntensifyButton() => btnIntensify = Kit.Tappable("btn_intensify", OnIntensify,
            Row(8,
                Kit.Image("production_enhance", 56),
                Kit.Outlined(Texts.Get("ui/menu/enhance"), 32, Tone.Gold).Set(label => label.MaxWidth = 170),
                textIntenLevel = Kit.Outlined("", 32, Tone.Gold).Named("text_level")),
            intensifyPin = Kit.Badge().Named("btn"))
        .Styled(Theme.Button(Tone.Gold)).Padded(new Insets(0, 0, 0, 8)).Sized(310, 80).At(Anchors.Bottom, 0, 22);
}
