/*
 * Builds the fishing page's three views in one window: the rod choice, the timing bar and the
 * catch card. All three are created together, and ShowOnly in the other half of the class leaves
 * at most one active. The rod and reel buttons get no click action here; BindButtons supplies
 * them.
 */
namespace Dunmere.Minigames;

public sealed partial class UIFish
{
    /// <summary>
    /// StartSweep reads this width back from the slide to scale the zone: a share of 0.4 gives 360
    /// of the 900.
    /// </summary>
    const float SlideWidth = 900, SlideHeight = 72;

    static readonly PanelStyle water = PanelStyle.Flat(new SKColor(0xff5cb0ec), 36);
    static readonly PanelStyle catchZone = PanelStyle.Flat(new SKColor(0xc06cba3f), 30);

    Widget choosePage = null!, fishPage = null!, fishDesPage = null!, slide = null!, fishPos = null!, fishbuoy = null!;
    Button normalBtn = null!, excellentBtn = null!, perfectBtn = null!, fishBtn = null!;
    Label fishNameText = null!, fishLengthText = null!, fishDisText = null!;
    /// <summary>
    /// Filled by Layout with StarCount images; ShowCatch switches them by index.
    /// </summary>
    Widget[] fishStarGo = [];

    protected override Node Layout()
    {
        // The zone and the buoy are both children of the slide, so their local positions can be
        // compared directly when the catch is judged. The zone's width of 100 is only a start,
        // replaced at each sweep, while its height is kept.
        var window = Kit.Window("main", 1100, out var title, out btnClose,
            choosePage = Column("choose", Theme.Gap,
                Kit.Caption("ui/fish/choose"),
                Row(Theme.Gap,
                    normalBtn = Rod("btn_normal", "ui/fish/rod_normal", Tone.Plain),
                    excellentBtn = Rod("btn_excellent", "ui/fish/rod_excellent", Tone.Info),
                    perfectBtn = Rod("btn_perfect", "ui/fish/rod_perfect", Tone.Gold))),
            fishPage = Column("bar", 40,
                Kit.Caption("ui/fish/timing"),
                slide = new Panel(water, "slide").Sized(SlideWidth, SlideHeight).With(
                    fishPos = new Panel(catchZone, "zone").Sized(100, SlideHeight - 12),
                    fishbuoy = Kit.Image("fish_buoy", 110).Named("buoy")),
                fishBtn = Kit.Button("ui/fish/reel", Tone.Go, width: 360).Named("btn_fish")),
            fishDesPage = Column("catch", 20,
                fishNameText = Kit.Text("", Theme.TitleSize).Named("name"),
                Row("stars", 8, fishStarGo = [.. Enumerable.Range(0, StarCount).Select(_ => Kit.Image("star_mark", 72))]),
                fishLengthText = Kit.Text(),
                fishDisText = Kit.Caption().Sized(800, 0)));
        title.Text = Texts.Get("ui/fish/title");
        return window;
    }

    static Button Rod(string name, string key, Tone tone) =>
        Kit.Tappable(name, null, Column(12, Kit.Image("fish_rod", 180), Kit.Outlined(Texts.Get(key), Theme.ButtonSize, tone)))
            .Styled(Theme.Button(tone)).Sized(300, 300);
}
