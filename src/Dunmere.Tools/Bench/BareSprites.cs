/*
 * Paints each distinct sprite once into a shared sheet and works out where every node's copy of it
 * lands on the canvas, all in the constructor. Draw then only clears and copies those rectangles,
 * which FrameBench times as the floor for the engine's own frame. The camera must be set before
 * construction, as later moves or tweens don't reach the stored rectangles.
 */
namespace Dunmere.Tools;

/// <summary>The least that Skia can do to show some sprite nodes: one sheet, and a draw call each at a known place.</summary>
sealed class BareSprites : IDisposable
{
    const int SheetSize = 1024;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKImage sheet;
    readonly (SKRect Source, SKRect Dest)[] quads;

    public BareSprites(SpriteNode[] nodes)
    {
        // Sheet and canvas use the same density, so each copy keeps its size.
        var density = Stage.Camera.Zoom * Screen.Scale / Sprite.UnitsPerWorldUnit;
        using var surface = SKSurface.Create(new SKImageInfo(SheetSize, SheetSize));
        Dictionary<Sprite, SKRect> sources = [];
        var left = 0f;
        foreach (var sprite in nodes.Select(node => node.Sprite!).Distinct())
        {
            var source = sources[sprite] = SKRect.Create(left, 0, sprite.Size.X * density, sprite.Size.Y * density);
            surface.Canvas.DrawPicture(sprite.Picture, SKMatrix.CreateScaleTranslation(
                density, density, left - sprite.Bounds.Left * density, -sprite.Bounds.Top * density));
            // Leaves a gap, so that linear sampling doesn't pick up the neighbour's edge: a source
            // ending at 50.3 puts the next at 53.
            left = MathF.Ceiling(source.Right) + 2;
        }
        sheet = surface.Snapshot();
        // Greater Y is drawn first, so nodes with smaller Y cover it.
        quads = [.. nodes.OrderByDescending(node => node.Position.Y).Select(Quad)];

        (SKRect, SKRect) Quad(SpriteNode node)
        {
            var (pivot, bounds) = (Screen.ToPixels(Stage.Camera.WorldToCanvas(node.Position)), node.Sprite!.Bounds);
            var corner = new SKPoint(pivot.X + bounds.Left * density, pivot.Y + bounds.Top * density);
            return (sources[node.Sprite], SKRect.Create(corner, sources[node.Sprite].Size));
        }
    }

    public void Draw(SKCanvas canvas)
    {
        canvas.Clear(Stage.Camera.Background);
        foreach (var (source, dest) in quads) canvas.DrawImage(sheet, source, dest, Smooth);
    }

    public void Dispose() => sheet.Dispose();
}
