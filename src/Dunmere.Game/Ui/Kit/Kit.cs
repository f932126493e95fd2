namespace Dunmere.Ui;

/// <summary>
/// The themed parts that windows are built from. A <c>key</c> is looked up in the texts, a <c>text</c> is shown as it is,
/// and a <c>sprite</c> is a key of the catalogue.
/// </summary>
public static partial class Kit
{
    const float TitleHeight = 96;

    static readonly Insets windowPadding = new(52, 84, 52, 52);

    /// <summary>A framed window as tall as its content, with the children "title" and "btn_close" on its top edge.</summary>
    public static StackPanel Window(
        string name, float width, out Label title, out Button close, params IEnumerable<Node> content) =>
        Window(name, width, out title, content).With(close = CloseButton().CentredAt(Anchors.TopRight, -22, -16));

    /// <summary>A window that the player cannot dismiss.</summary>
    public static StackPanel Window(string name, float width, out Label title, params IEnumerable<Node> content) =>
        Column(name, Theme.Gap, content).Styled(Theme.Window).Padded(windowPadding).Sized(width, 0)
            .With(Ribbon(out title, Math.Clamp(width * 0.6f, 360, 680)).CentredAt(Anchors.Top, 0, -2))
            .Set(window => window.LocalPosition = new Vector2(0, -TitleHeight / 4));

    /// <summary>The plaque that carries a title.</summary>
    public static Panel Ribbon(out Label title, float width, Tone tone = Tone.Accent) =>
        new Panel(Theme.Button(tone)).Sized(width, TitleHeight).Padded(new Insets(0, 0, 0, 8))
            .With(title = Outlined("", Theme.TitleSize, tone).Named("title").Set(l => l.MaxWidth = width - 56));

    /// <summary>A red tag that calls out a bonus on an offer, such as "+50" or "200%".</summary>
    public static Panel BonusTag(out Label text, float width = 170) =>
        Ribbon(out text, width, Tone.Danger).Named("bonus").Sized(width, 64);

    /// <summary>Dims what is behind a window, and takes the clicks beside it.</summary>
    public static Button Backdrop(Action? onClick = null) =>
        new Button("mask", onClick) { Style = Theme.Backdrop, Squashes = false }.Stretch();

    /// <summary>Keeps the second half of the double click that shows a backdrop from dismissing it.</summary>
    public static Button Guarded(this Button backdrop) => backdrop.Set(button => button.Add<DoubleClickGuard>());

    public static Panel Card(string name, float width, float height, params IEnumerable<Node> content) =>
        new Panel(Theme.Card, name).Sized(width, height).With(content);

    public static Panel Well(string name, float width, float height, params IEnumerable<Node> content) =>
        new Panel(Theme.Well, name).Sized(width, height).With(content);

    /// <summary>Dark text for a cream ground.</summary>
    public static Label Text(string text = "", float size = Theme.TextSize) => new(text, size, "text") { Color = Theme.Ink };

    /// <summary>A softer line that explains something.</summary>
    public static Label Caption(string key = "", float size = Theme.TextSize) =>
        new(key == "" ? "" : Texts.Get(key), size, "caption") { Color = Theme.SoftInk };

    public static Label Title(string key = "") => Outlined(key == "" ? "" : Texts.Get(key), Theme.TitleSize).Named("title");

    /// <summary>White text with a rim, which can be read on any ground.</summary>
    public static Label Outlined(string text = "", float size = Theme.TextSize, Tone? tone = null) =>
        new(text, size, "text") { Color = Theme.White, Outline = tone is { } t ? Theme.ShadesOf(t).Rim : Theme.Rim };

    public static Picture Image(string? sprite, float size) => new Picture(sprite, "image").Sized(size);

    /// <summary>The icon of an item, a currency or a character.</summary>
    public static Picture Icon(string? item, float size) => Image(item == null ? null : IconOf(item), size);

    public static void ShowIcon(this Picture picture, string? item) => picture.Show(IconOf(item));

    /// <summary>An item's icon; an outfit such as "skin_mimo_sailor" is shown by its own picture.</summary>
    public static string IconOf(string? item) =>
        item != null && item.StartsWith("skin_", StringComparison.Ordinal) && Catalogue.HasSprite(item) ? item : "icon_" + item;

    public static Picture Tick(float size = 64) => Image("kit_tick", size).Named("tick");

    public static Picture Lock(float size = 64) => Image("kit_lock", size).Named("lock");

    /// <summary>An icon and a number side by side, as the children "image" and "text".</summary>
    public static StackPanel IconText(string? item, out Label text, float size = Theme.TextSize) =>
        Row(6, Icon(item, size * 1.4f), text = Text("", size));

    /// <summary>A clock and the time that is left, on a dark pill.</summary>
    public static StackPanel Countdown(out Label time) =>
        Row(8, Image("kit_clock", 44), time = Outlined("", Theme.SmallSize).Set(l => l.Outline = null))
            .Styled(Theme.Pill).Padded(new Insets(8, 4, 22, 4));

    public static ProgressBar ProgressBar(float width, float height = 36, Tone tone = Tone.Go) => new(width, height, tone);

    public static Badge Badge() => new Badge().CentredAt(Anchors.TopRight, -10, -10);

    public static ItemSlot ItemSlot(float size = 160) => new(size);

    public static RewardStrip RewardStrip(float slotSize = 140, int columns = 6) => new(slotSize, columns);

    public static Tabs Tabs(float tabWidth, Action<int> onSelect, params IEnumerable<string> keys) =>
        new(tabWidth, onSelect, keys);

    /// <summary>A sunken area in which any content scrolls.</summary>
    public static ScrollView Scroll(Axis axis, float width, float height, Widget content) =>
        new ScrollView(axis, content, "scroll").Styled(Theme.Well).Padded(20).Sized(width, height);

    /// <summary>A sunken list of equal cells; fill it with <see cref="RecyclingList{TCell}.Show"/>.</summary>
    public static RecyclingList<T> List<T>(Axis axis, float width, float height, Vector2 cell, Func<T> create, int lanes = 1)
        where T : Widget =>
        new RecyclingList<T>(axis, cell, create, gap: 16, lanes, "list").Styled(Theme.Well).Padded(20).Sized(width, height);
}
