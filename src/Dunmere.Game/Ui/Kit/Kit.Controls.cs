/*
 * Makes the themed buttons, switch and inputs, each set up in one chain of calls and returned
 * ready to place in a layout. Some factories rest on others: SmallButton resizes a Button,
 * HelpButton relabels a SmallButton, and BackButton goes through IconButton to Tappable. Sounding
 * attaches the sound apart from the click handler, so it plays even where onClick is null.
 */
namespace Dunmere.Ui;

public static partial class Kit
{
    public const string TapSound = "sfx_ui_btn_tap", CloseSound = "sfx_ui_btn_close";

    /// <summary>
    /// An empty key skips the lookup and leaves the label blank.
    /// </summary>
    public static TextButton Button(string key, Tone tone, Action? onClick = null, float width = 300) =>
        new TextButton(key == "" ? "" : Texts.Get(key), tone, onClick).Sized(width, Theme.ButtonHeight);

    /// <summary>
    /// The second Sized overrides the height that Button has set, so this one is 72 high.
    /// </summary>
    public static TextButton SmallButton(string key, Tone tone, Action? onClick = null, float width = 190) =>
        Button(key, tone, onClick).Sized(width, 72).Set(button => button.Label.FontSize = 32);

    public static PriceButton PriceButton(Tone tone = Tone.Go, Action? onClick = null, float width = 260) =>
        new PriceButton(tone, onClick).Sized(width, Theme.ButtonHeight);

    /// <summary>A picture on a slab of the given tone; without a tone, the picture is the whole button.</summary>
    public static Button IconButton(
        string sprite, Tone? tone = null, Action? onClick = null, float size = Theme.IconButtonSize) =>
        tone is { } slab
            ? Tappable("", onClick, Image(sprite, size * 0.62f)).Styled(Theme.Button(slab)).Sized(size)
                .Padded(new Insets(0, 0, 0, 6))
            : Tappable("", onClick, Image(sprite, size));

    /// <summary>
    /// Made without Tappable, which would add the tap sound to the closing one.
    /// </summary>
    public static Button CloseButton(Action? onClick = null) =>
        new Button("btn_close", onClick) { Style = Theme.Button(Tone.Danger) }.Sized(Theme.IconButtonSize)
            .Padded(new Insets(0, 0, 0, 6)).With(Image("kit_cross", 46)).Sounding(CloseSound);

    /// <summary>Sits on a window's top left corner, opposite its close button.</summary>
    public static Button BackButton(Action onClick) =>
        IconButton("kit_arrow", Tone.Info, onClick).Named("btn_back").CentredAt(Anchors.TopLeft, 22, -16)
            .Set(back => back.Require<Picture>("image").Scale = new Vector2(-1, 1));

    /// <summary>
    /// The width of 72 equals a small button's height, which makes a square. The "?" is set
    /// afterwards, since as a key it would be looked up in the texts.
    /// </summary>
    public static TextButton HelpButton(Action onClick) =>
        SmallButton("", Tone.Info, onClick, 72).Named("btn_help").Set(help => help.Text = "?");

    /// <summary>Makes any content a button that squashes and sounds like the others.</summary>
    public static Button Tappable(string name, Action? onClick, params IEnumerable<Node> content) =>
        new Button(name, onClick).With(content).Sounding();

    /// <summary>
    /// Adds a handler at each call, so a second call on the same button makes it play two sounds.
    /// </summary>
    public static T Sounding<T>(this T button, string sound = TapSound) where T : Button
    {
        button.PointerUp += () =>
        {
            if (Sound.Exists) Sound.Instance.PlaySFX(sound);
        };
        return button;
    }

    public static Toggle Switch(string name, bool isOn, Action<bool> onChange)
    {
        // Each side covers the whole toggle and carries its own knob, so either state is a
        // complete picture.
        static Panel Side(string name, PanelStyle track, Vector2 knobAt) =>
            new Panel(track, name).Stretch().With(Knob(64).At(knobAt));

        var toggle = new Toggle(name).Sized(124, 56).Sounding()
            .With(Side("on", Theme.BarFill(Tone.Go), Anchors.Right), Side("off", Theme.Track, Anchors.Left));
        // Set before onChange is attached, so that the starting value is not reported as a change.
        toggle.IsOn = isOn;
        toggle.Changed += onChange;
        return toggle;
    }

    public static Slider Slider(float width) =>
        new Slider(Theme.Track, Theme.BarFill(Tone.Accent), Knob(60), "slider").Sized(width, 36);

    public static TextInput TextInput(float width) =>
        new TextInput(Text().Set(label => label.MaxWidth = width - 48), Theme.Well, "input").Sized(width, 84);

    /// <summary>
    /// The text stays 120 narrower than the box to leave room for the arrow, which is 36 wide and
    /// centred 40 from the right edge, and so reaches 58 inwards.
    /// </summary>
    public static DropDown DropDown(float width) =>
        new DropDown(text => Text(text).Set(label => label.MaxWidth = width - 120), "dropdown") { Style = Theme.Card }
            .Sized(width, 80).With(Image("kit_arrow", 36).CentredAt(Anchors.Right, -40).Set(arrow => arrow.Rotation = -90))
            .Sounding();

    static Panel Knob(float size) => new Panel(Theme.CardOf(Theme.Wood, Theme.White, Theme.DeepCream, size / 2)).Sized(size);
}
