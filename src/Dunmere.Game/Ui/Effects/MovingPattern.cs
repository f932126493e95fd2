/*
 * Draws its picture as a grid of tiles over the whole rectangle, and shifts that grid a little
 * with each call of Animate. The shift is measured in tiles and wraps at a whole tile, where the
 * pattern looks the same again, so the wrap cannot be seen. Each showing starts without a shift.
 */
namespace Dunmere.Ui;

/// <summary>A background of one repeated picture that drifts steadily.</summary>
public sealed class MovingPattern : Picture, IAnimated
{
    /// <summary>In tiles a second.</summary>
    public Vector2 Speed = new(0.16f, -0.08f);

    public Vector2 Tiles = new(8, 4);

    Vector2 drift;

    public MovingPattern(string sprite) : base(sprite, "pattern") => this.Stretch();

    public void Animate(float dt)
    {
        drift += Speed * Time.Delta;
        // The remainder keeps its sign, so both parts stay between -1 and 1: -1.02 becomes -0.02.
        drift = new Vector2(drift.X % 1, drift.Y % 1);
    }

    protected override void OnShown()
    {
        base.OnShown();
        drift = default;
    }

    protected override void OnDraw(SKCanvas canvas, SKRect rect, float alpha)
    {
        var tile = new Vector2(rect.Width, rect.Height) / Tiles;
        canvas.Save();
        canvas.ClipRect(rect);
        // One extra tile on either side covers the gap that the drift opens: 0.5 bares the low
        // edge and -0.5 the high one. The clip cuts off what sticks out.
        for (var row = -1; row <= Tiles.Y; row++)
            for (var column = -1; column <= Tiles.X; column++)
            {
                var corner = (new Vector2(column, row) + drift) * tile;
                base.OnDraw(canvas, SKRect.Create(rect.Left + corner.X, rect.Top + corner.Y, tile.X, tile.Y), alpha);
            }
        canvas.Restore();
    }
}
