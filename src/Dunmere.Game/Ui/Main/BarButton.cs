namespace Dunmere.Ui;

/// <summary>
/// A button of the main screen: a picture, its child "image", on a cream tile with a caption across the lower edge.
/// </summary>
public sealed class BarButton : Button
{
    public const float Large = 132, Small = 108;

    public BarButton(string name, string? sprite, Action? onClick, float size = Small) : base(name, onClick)
    {
        Style = Theme.Card;
        Size = new Vector2(size);
        Image = AddChild(Kit.Image(sprite, size * 0.76f).CentredAt(Anchors.Centre, 0, size * 0.06f));
        Caption = AddChild(Kit.Outlined(Texts.Get("ui/main/" + name), Theme.TinySize).CentredAt(Anchors.Bottom, 0, 4));
        Caption.MaxWidth = size + 8;
        this.Sounding();
    }

    /// <summary>A button that opens a feature.</summary>
    public BarButton(string name, string sprite, FeatureType feature, float size = Small)
        : this(name, sprite, () => FeatureHandler.OnFeature(feature), size) { }

    public Picture Image { get; }

    public Label Caption { get; }
}
