namespace Dunmere.Ui;

/// <summary>What a button or a bar means, which decides its colour.</summary>
public enum Tone { Go, Accent, Info, Danger, Gem, Gold, Plain }

/// <summary>The three shades of a tone: lit, shaded, and the darker rim of the same hue.</summary>
public readonly record struct Shades(SKColor Light, SKColor Deep, SKColor Rim);

/// <summary>The colours, radii and type sizes of the whole interface.</summary>
public static class Theme
{
    public const float TitleSize = 52, ButtonSize = 44, TextSize = 36, SmallSize = 28, TinySize = 24, HugeSize = 72;
    public const float ButtonHeight = 96, IconButtonSize = 80, Gap = 24;

    public static readonly SKColor Ink = new(0xff6b4226), SoftInk = new(0xff8a6240), Rim = new(0xff6e4322);
    public static readonly SKColor Wood = new(0xffc98b4e), Cream = new(0xfffffaea), DeepCream = new(0xfffbeac4);
    public static readonly SKColor Sand = new(0xfff0deb0), DeepSand = new(0xffe0c690), White = SKColors.White;
    public static readonly SKColor Good = RichText.NamedColors["green"], Bad = RichText.NamedColors["red"];
    public static readonly SKColor Shade = new(0x8c14243c), Shadow = new(0x38102030), Haze = new(0xffe4f2fc);

    /// <summary>The tint of a tool under the pointer.</summary>
    public static readonly SKColor Lit = new(0xffffeb04);

    /// <summary>The tint of something that the player has yet to find.</summary>
    public static readonly SKColor Silhouette = new(0x55301800);

    static readonly Dictionary<Tone, Shades> shades = new()
    {
        [Tone.Go] = new(new(0xff96dc50), new(0xff55b038), new(0xff338228)),
        [Tone.Accent] = new(new(0xffffbe50), new(0xfff58e28), new(0xffb85c14)),
        [Tone.Info] = new(new(0xff74c8fa), new(0xff3a94e4), new(0xff1f62aa)),
        [Tone.Danger] = new(new(0xffff8c78), new(0xffe8483c), new(0xffa02620)),
        [Tone.Gem] = new(new(0xffd29cf8), new(0xffa060e0), new(0xff6a34a4)),
        [Tone.Gold] = new(new(0xffffe472), new(0xfff8b62c), new(0xffb0700f)),
        [Tone.Plain] = new(new(0xffe8c18c), new(0xffcf9858), new(0xff8a5630)),
    };

    /// <summary>Cream in a wooden frame.</summary>
    public static readonly PanelStyle Window = new(
        new Plate(new Insets(0, 12, 0, -12), 52, Shadow), new Plate(0, 52, Rim),
        new Plate(4, 48, new(0xffd49a5c), new(0xffc08246)), new Plate(17, 36, Cream, DeepCream));

    /// <summary>A raised cream tile with a thin rim: a list row, a counter, a bubble.</summary>
    public static readonly PanelStyle Card = CardOf(Wood, Cream, DeepCream);

    public static readonly PanelStyle SelectedCard = CardOf(new(0xfff58e28), new(0xfffff8d0), new(0xffffe190));

    public static readonly PanelStyle InfoCard = CardOf(new(0xff4c9ade), new(0xfff0faff), new(0xffc8e8fc));
    public static readonly PanelStyle GemCard = CardOf(new(0xffa060e0), new(0xfffaf0ff), new(0xffe6ccfa));
    public static readonly PanelStyle DoneCard = CardOf(new(0xff6cba3f), new(0xfff2fcdc), new(0xffd6f0a8));

    /// <summary>A sunken area that holds something: a slot, a list.</summary>
    public static readonly PanelStyle Well = new(new Plate(0, 28, DeepSand), new Plate(new Insets(0, 6, 0, 0), 28, Sand));

    public static readonly PanelStyle Track = new(
        new Plate(0, 99, new(0xffc8a870)), new Plate(new Insets(0, 3, 0, 0), 99, new(0xffd9c08c)));

    /// <summary>A dark, see-through pill for white text over the map or a picture.</summary>
    public static readonly PanelStyle Pill = PanelStyle.Flat(new(0xb83c2818), 99);

    /// <summary>The wooden board under a fold-out group of buttons.</summary>
    public static readonly PanelStyle Tray = CardOf(Rim, new(0xffd49a5c), new(0xffc08246), 38);

    /// <summary>An empty place on a <see cref="Tray"/>.</summary>
    public static readonly PanelStyle TrayHollow = PanelStyle.Flat(Rim.Faded(0.16f), 30);

    /// <summary>The bright halo behind the chosen one of several cards.</summary>
    public static readonly PanelStyle Selection = new(new Plate(0, 42, Rim), new Plate(3, 39, White));

    /// <summary>The pale fill of a counter that has a maximum, under dark text.</summary>
    public static readonly PanelStyle CounterFill = new(new Plate(4, 26, new(0xffe2f6ff), new(0xffa4dcfa)));

    public static readonly PanelStyle PlusButton = new(
        new Plate(0, 20, shades[Tone.Go].Rim),
        new Plate(new Insets(3, 3, 3, 6), 17, shades[Tone.Go].Light, shades[Tone.Go].Deep));

    public static readonly PanelStyle Backdrop = PanelStyle.Flat(Shade);

    /// <summary>Warm evening light that deepens towards the ground, behind the story.</summary>
    public static readonly PanelStyle Dusk = new(new Plate(0, 0, new(0x18ffb060), new(0xd03a1c20)));

    /// <summary>The tint of a portrait that is listening.</summary>
    public static readonly SKColor InShade = new(0xffcabcb8);

    static readonly Dictionary<Tone, PanelStyle> buttons = shades.ToDictionary(tone => tone.Key, tone => new PanelStyle(
        new Plate(0, 32, tone.Value.Rim), new Plate(new Insets(3, 3, 3, 9), 29, tone.Value.Light, tone.Value.Deep),
        new Plate(new Insets(14, 8, 14, 9), 20, White.Faded(0.3f), White.Faded(0.22f), Height: 0.34f)));

    static readonly Dictionary<Tone, PanelStyle> fills = shades.ToDictionary(tone => tone.Key, tone => new PanelStyle(
        new Plate(0, 99, tone.Value.Light, tone.Value.Deep),
        new Plate(new Insets(9, 4, 9, 4), 99, White.Faded(0.35f), White.Faded(0.2f), Height: 0.35f)));

    public static Shades ShadesOf(Tone tone) => shades[tone];

    /// <summary>A chunky, glossy slab with a lip.</summary>
    public static PanelStyle Button(Tone tone) => buttons[tone];

    public static PanelStyle BarFill(Tone tone) => fills[tone];

    public static PanelStyle CardOf(SKColor rim, SKColor top, SKColor bottom, float radius = 30) => new(
        new Plate(new Insets(0, 5, 0, -5), radius, Shadow.Faded(0.6f)), new Plate(0, radius, rim),
        new Plate(4, radius - 4, top, bottom));
}
