namespace Dunmere.Engine.Animation;

// The pose is worked out only when something looks at it, so a puppet off screen costs next to nothing.
public sealed partial class Puppet
{
    readonly Matrix3x2[] transforms;
    readonly float[] alphas;
    SizeHold size;
    bool[] shown;
    bool isPosed;

    /// <summary>A skin's name, or several joined by "+". Changing it keeps the running animation.</summary>
    public string Skin
    {
        get;
        set => (field, shown) = (value, Data.ShownIn(value));
    } = "";

    public bool FlipX
    {
        get;
        set => (field, isPosed) = (value, false);
    }

    /// <summary>Where a bone's pivot is now; null when the skin has no such bone.</summary>
    public Vector2? BonePosition(string name)
    {
        Pose();
        foreach (var (index, bone) in Data.Bones.Index())
            if (shown[index] && bone.Name == name) return Vector2.Transform(bone.Pivot, transforms[index]);
        return null;
    }

    /// <summary>A box around what the skin shows at rest, unflipped.</summary>
    public SKRect SkinBounds() =>
        Data.Parts.Where(part => shown[part.Bone] && Data.Bones[part.Bone].Alpha > 0)
            .Select(part => part.Sprite.Value?.Bounds).OfType<SKRect>().DefaultIfEmpty(Data.Bounds).Aggregate(SKRect.Union);

    public bool Contains(Vector2 point)
    {
        Pose();
        foreach (var part in Data.Parts)
        {
            if (SpriteOf(part) is not { } sprite || !Matrix3x2.Invert(transforms[part.Bone], out var toRest)) continue;
            if (sprite.Contains(Vector2.Transform(point, toRest))) return true;
        }
        return false;
    }

    public void Draw(SKCanvas canvas) => Draw(canvas, SKColors.White);

    public void Draw(SKCanvas canvas, SKColor tint, bool grey = false) =>
        Draw(canvas, tint, grey ? SpriteLook.Grey : SpriteLook.Plain, isInWorld: false);

    /// <param name="isSeenWhereZoomEnds">In the world, whether the puppet is in view where a zoom in under way ends.</param>
    internal void Draw(SKCanvas canvas, SKColor tint, SpriteLook look, bool isInWorld, bool isSeenWhereZoomEnds = false)
    {
        Pose();
        var matrix = canvas.TotalMatrix;

        // One density for all parts, whatever their bones do, or every squash would repaint them. While the puppet holds
        // its size, that is the finer level nearest to it, at which a part that is neither turned nor squashed shows
        // pixel for pixel; through a zoom in that the atlas knows the end of, if seen there, the finer level it will have
        // there.
        var density = matrix.Density();
        var isSteady = size.Holds(density, isInWorld);
        var isAhead = !isSteady && isInWorld && isSeenWhereZoomEnds && size.IsScaleHeld;
        var level = SpriteAtlas.LevelOf(density);
        canvas.ResetMatrix();
        foreach (var part in Data.Parts)
        {
            if (SpriteOf(part) is not { } sprite) continue;
            var slot = isSteady ? SpriteAtlas.FindSteady(sprite, density)
                : (isAhead ? SpriteAtlas.FindAhead(sprite, density) : null) ?? SpriteAtlas.FindLevel(sprite, level);
            slot.DrawPlaced(canvas, matrix.PreConcat(transforms[part.Bone].AsSkia()), SpritePaint.For(tint.Faded(alphas[part.Bone]), look));
        }
        canvas.SetMatrix(matrix);
    }

    Sprite? SpriteOf(PuppetPart part) => shown[part.Bone] && alphas[part.Bone] > 0 ? part.Sprite.Value : null;

    void Pose()
    {
        if (isPosed) return;
        isPosed = true;
        var bones = Data.Bones;
        Span<BonePose> poses = stackalloc BonePose[bones.Length];
        (playing?.Animation ?? PuppetAnimation.Still).Sample(time, bones, poses);
        if (previous != null && blendLeft > 0 && !finished) BlendFrom(previous, poses);

        var mirror = Matrix3x2.CreateScale(FlipX ? -1 : 1, 1);
        for (var i = 0; i < bones.Length; i++)
        {
            transforms[i] = poses[i].About(bones[i].Pivot) * (i == 0 ? mirror : transforms[bones[i].Parent]);
            alphas[i] = poses[i].Alpha * (i == 0 ? 1 : alphas[bones[i].Parent]);
        }
    }

    void BlendFrom(PuppetAnimation animation, Span<BonePose> poses)
    {
        Span<BonePose> before = stackalloc BonePose[poses.Length];
        animation.Sample(previousTime, Data.Bones, before);
        for (var i = 0; i < poses.Length; i++) poses[i] = BonePose.Blend(before[i], poses[i], 1 - blendLeft / BlendSeconds);
    }
}
