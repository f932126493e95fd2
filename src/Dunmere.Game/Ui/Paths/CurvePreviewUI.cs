namespace Dunmere.Ui;

/// <summary>An aid for laying out a dotted path: it draws the dots, and the control points larger and in red.</summary>
public sealed class CurvePreviewUI : Widget
{
    const float Spacing = 50, DotSize = 22;

    readonly Widget path = new("path"), anchor = new("anchor");

    public CurvePreviewUI() : base("curve_preview") => this.With(path, anchor);

    /// <param name="pathData">The control points, such as "0_0&amp;100_200&amp;300_200".</param>
    public void Create(string pathData)
    {
        var points = pathData.Split('&').Select(point => point.Split('_'))
            .Select(xy => new Vector2(int.Parse(xy[0]), int.Parse(xy[1]))).ToList();
        anchor.With(points.Select(point => Dot(point).Set(dot => (dot.Tint, dot.Scale) = (Theme.Bad, new Vector2(2)))));
        path.With(Bezier.CalculateEvenlySpacedPoints(points, Spacing).Select(Dot));
    }

    public List<Vector2> GetUIAnchorPointList() => [.. anchor.Children.Select(dot => dot.LocalPosition)];

    public void Clean()
    {
        path.DestroyChildren();
        anchor.DestroyChildren();
    }

    static Picture Dot(Vector2 point) => Kit.Image("chapter_dot", DotSize).CentredAt(Anchors.Centre, point.X, point.Y);
}
