namespace Dunmere.Ui;

/// <summary>
/// A button of the main screen: a picture, its child "image", on a cream tile with a caption across the lower edge.
/// </summary>
public sealed class BarButton : Button
{
    /// <summary>The feature buttons of the bottom bar, and the smaller entrances down the sides, which leave the map more room.</summary>
    public const float Large = 132, Small = 108, Side = 96;

    public BarButton(string name, string? sprite, Action? onClick, float size = Small) : base(name, onClick)
    {
        Style = Theme.Card;
        Size = new Vector2(size);
        Image = AddChild(Kit.Image(sprite, size * 0.76f).CentredAt(Anchors.Centre, 0, size * 0.06f));
        Caption = AddChild(Kit.Outlined(Texts.Get("ui/main/" + name), Theme.TinySize).CentredAt(Anchors.Bottom, 0, 4));
        // A name may reach a little beyond a small tile, so that it keeps the size of every other name.
        Caption.MaxWidth = Math.Max(size, Small) + 8;
        this.Sounding();
    }

    /// <summary>A button that opens a feature.</summary>
    public BarButton(string name, string sprite, FeatureType feature, float size = Small)
        : this(name, sprite, () => FeatureHandler.OnFeature(feature), size) { }

    public Picture Image { get; }

    /// <summary>The button's name. What changes goes in a pill across the top edge, so that the name always shows.</summary>
    public Label Caption { get; }

    /// <summary>A meter of how full the thing behind the button is, in a pill across the top edge.</summary>
    public ProgressBar AddMeter() => AddStatus(Kit.ProgressBar(Size.X - 16, StatusHeight, Tone.Accent));

    /// <summary>A clock and the time left, in a pill across the top edge; a counter writes the time into the label.</summary>
    public Label AddCountdown()
    {
        AddStatus(Kit.Countdown(out var time).Set(pill => pill.Scale = new Vector2(CountdownScale)));
        return time;
    }

    const float StatusHeight = 30, CountdownScale = 0.72f;

    T AddStatus<T>(T status) where T : Widget
    {
        status.IgnoresPointer = true;
        return AddChild(status.CentredAt(Anchors.Top, 0, 2));
    }
}
