namespace Dunmere.Engine.Widgets;

/// <summary>One rounded rectangle of a panel, shaded from top to bottom.</summary>
/// <param name="Height">The share of the height that it covers, from the top.</param>
public readonly record struct Plate(Insets Insets, float Radius, SKColor Top, SKColor Bottom, float Height = 1)
{
    public Plate(Insets insets, float radius, SKColor color) : this(insets, radius, color, color) { }
}

/// <summary>The look of a panel: plates laid over each other, which stay sharp at any size.</summary>
public sealed class PanelStyle(params Plate[] plates)
{
    public IReadOnlyList<Plate> Plates => plates;

    public PanelStyle Greyed =>
        field ??= new([.. plates.Select(p => p with { Top = p.Top.Greyed(), Bottom = p.Bottom.Greyed() })]);

    public static PanelStyle Flat(SKColor color, float radius = 0) => new(new Plate(0, radius, color));
}
