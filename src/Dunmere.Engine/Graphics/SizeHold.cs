namespace Dunmere.Engine.Graphics;

/// <summary>
/// Tells whether a drawing holds its size, so that it may be shown pixel for pixel at a finer level of the atlas. In the
/// world that depends on what is drawn now, not on how often it was drawn: the camera must hold its zoom from one frame to
/// the next, and the drawing its scale against the world's since its last drawing, which may have been behind the
/// clouds at another zoom. Otherwise a still view would look different after a single drawing from after many.
/// </summary>
struct SizeHold
{
    /// <summary>How far two scales may differ by rounding alone and still count as one.</summary>
    const float SameScale = 1e-4f;

    /// <summary>The density of the last drawing, against the world's for a drawing in the world; 0 before the first.</summary>
    float drawn;

    /// <summary>Whether the last drawing held its scale against the world's, or its size out of it, whatever the camera did.</summary>
    public bool IsScaleHeld { get; private set; }

    public bool Holds(float density, bool isInWorld)
    {
        var scale = isInWorld ? density / World.Density : density;
        IsScaleHeld = drawn == 0 || (isInWorld ? MathF.Abs(scale / drawn - 1) < SameScale : scale == drawn);
        drawn = scale;
        return IsScaleHeld && (!isInWorld || World.HoldsZoom);
    }
}
