namespace Dunmere.Engine.Graphics;

/// <summary>
/// A puppet in the world. Out of sight, one that nobody waits for sleeps, and costs nothing in a frame: it catches up when it
/// is next drawn, picked or asked where a bone is, or when what it plays changes.
/// </summary>
public class PuppetNode : WorldNode, IAnimated
{
    // How far animations may carry a part out of the viewBox before it is culled too early.
    const float Reach = 0.5f;

    Slumber slumber;

    public Puppet? Puppet
    {
        get;
        set
        {
            Puppet.Replace(ref field, value, Wake);
            Invalidate();
        }
    }

    private protected override SKRect ArtBounds
    {
        get
        {
            if (Puppet?.Data.Bounds is not { } rest) return SKRect.Empty;
            var eitherWay = MathF.Max(-rest.Left, rest.Right);
            return SKRect.Inflate(rest with { Left = -eitherWay, Right = eitherWay }, rest.Width * Reach, rest.Height * Reach);
        }
    }

    public Puppet Load(PuppetData data) => Puppet = new Puppet(data);

    /// <summary>A bone's place in the world; the node's own when there is no such bone.</summary>
    public Vector2 BonePosition(string name)
    {
        Wake();
        var point = Puppet?.BonePosition(name) ?? Vector2.Zero;
        return Vector2.Transform(new Vector2(point.X, -point.Y) / Sprite.UnitsPerWorldUnit, Transform);
    }

    public void Animate(float dt) => slumber.Step(this, Puppet, dt, World.IsOutOfSight(this));

    private protected override bool ArtContains(Vector2 point)
    {
        Wake();
        return Puppet?.Contains(point) ?? false;
    }

    private protected override void DrawArt(SKCanvas canvas, in SKMatrix toPixels, SKColor tint, SpriteLook look)
    {
        Wake();
        canvas.SetMatrix(toPixels);
        Puppet?.Draw(canvas, tint, look, isInWorld: true, isSeenWhereZoomEnds: World.IsSeenWhereZoomEnds(this));
        canvas.ResetMatrix();
    }

    void Wake() => slumber.Wake(this, Puppet);
}
