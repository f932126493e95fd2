namespace Dunmere.Engine.Graphics;

/// <summary>
/// Something drawn in the world: by layer, then by order, then with the lower one in front. Subclasses work in art space,
/// that of an SVG file: a hundred units to the world unit, y down.
/// </summary>
public abstract class WorldNode : Node
{
    const int GlowCopies = 8;
    const float GlowWidth = 3.5f;

    static readonly SKColor GlowColour = new(255, 250, 205);
    static readonly Matrix3x2 ArtToLocal = Matrix3x2.CreateScale(1 / Sprite.UnitsPerWorldUnit, -1 / Sprite.UnitsPerWorldUnit);

    /// <summary>Drawings that a ground node's look must hold still before it is painted into the ground again.</summary>
    const int SettleDrawings = 90;

    SortingLayer layer = SortingLayers.Named("");
    Matrix3x2 artToWorld;
    uint serial;
    uint refreshes;
    bool isStale;
    int look;
    long lookSeenIn = -1, lookChangedIn = long.MinValue / 2;

    public string Layer
    {
        get => layer.Name;
        set
        {
            layer = SortingLayers.Named(value);
            Invalidate();
        }
    }

    /// <summary>Higher is in front, within the layer.</summary>
    public int Order { get; set => Restyle(ref field, value); }

    /// <summary>Added to y when sorting, so that a figure can stand in front of the building it is part of.</summary>
    public float SortOffset { get; set => Restyle(ref field, value); }

    /// <summary>Hides this node's own picture. Its children still show, and it can still be picked.</summary>
    public bool Visible { get; set => Restyle(ref field, value); } = true;

    public SKColor Tint { get; set => Restyle(ref field, value); } = SKColors.White;
    public bool Glow { get; set => Restyle(ref field, value); }
    public bool Pickable { get; set; }

    /// <summary>A box around the picture as of the last refresh. Top is the least y.</summary>
    internal SKRect WorldBounds { get; private set; }

    internal SpatialIndex.Place Place;

    /// <summary>From the top bits down: layer, order, height reversed, and the order of first showing.</summary>
    internal ulong SortKey
    {
        get
        {
            const int DepthLimit = (1 << 21) - 1;
            var depth = (int)Math.Clamp(DepthLimit / 2 - MathF.Round((artToWorld.M32 + SortOffset) * 512), 0, DepthLimit);
            var order = Math.Clamp(Order, short.MinValue, short.MaxValue) - short.MinValue;
            return (ulong)layer.Rank << 57 | (ulong)order << 41 | (ulong)depth << 20 | (serial & 0xFFFFF);
        }
    }

    /// <summary>On a layer that is kept as pixels between frames.</summary>
    public bool IsGround => layer.Rank <= SortingLayers.TopOfGround?.Rank;

    /// <summary>Changes whenever the node would be drawn differently. Only a sprite can hold still.</summary>
    internal int LookHash =>
        HashCode.Combine(SortKey, refreshes, Tint, AlphaInHierarchy, Visible, Glow, this is SpriteNode ? 0 : Time.Frame);

    /// <summary>The drawing in which the ground cache last drew this node itself, over the kept pixels.</summary>
    internal long LiftedIn { get; set; } = -1;

    /// <summary>
    /// Whether the look changed lately, as of this drawing. Only changes seen in drawings that follow each other count, so
    /// that a node coming back into view settles at once.
    /// </summary>
    /// <param name="seenSince">
    /// A look seen in this drawing or any later one before this one counts as seen in the drawing before: the drawings
    /// between are those in which the caller knew that no look had changed, and did not look.
    /// </param>
    internal bool IsLivelyIn(long drawing, long seenSince)
    {
        if (lookSeenIn != drawing)
        {
            var now = LookHash;
            if (now != look && lookSeenIn >= seenSince) lookChangedIn = drawing;
            (look, lookSeenIn) = (now, drawing);
        }
        return this is not SpriteNode || drawing < SettlesIn;
    }

    /// <summary>The look as of this drawing, from <see cref="IsLivelyIn"/>.</summary>
    internal int LookIn(long drawing, long seenSince)
    {
        IsLivelyIn(drawing, seenSince);
        return look;
    }

    /// <summary>The drawing from which the look, if it holds, has held long enough to be kept: never for all but a sprite.</summary>
    internal long SettlesIn => this is SpriteNode ? lookChangedIn + SettleDrawings : long.MaxValue;

    /// <summary>Sets what the look is made of, and tells the kept ground when it changes.</summary>
    void Restyle<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        GroundCache.NoteRestyled(this);
    }

    /// <summary>All that the node may draw on. Call <see cref="Invalidate"/> when it changes.</summary>
    private protected abstract SKRect ArtBounds { get; }

    private protected virtual bool IsMirrored => false;

    internal void Refresh()
    {
        isStale = false;
        refreshes++;
        artToWorld = IsMirrored ? Matrix3x2.CreateScale(-1, 1) * ArtToLocal * Transform : ArtToLocal * Transform;
        WorldBounds = artToWorld.MapRect(ArtBounds);
    }

    internal bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(artToWorld, out var toArt) && ArtContains(Vector2.Transform(worldPoint, toArt));

    /// <summary>The world's drawing in which this node was last on screen.</summary>
    internal long DrawnIn { get; private set; }

    internal void Draw(SKCanvas canvas, in Matrix3x2 worldToPixels)
    {
        DrawnIn = World.Drawings;
        var tint = Tint.Faded(AlphaInHierarchy);
        if (!Visible || tint.Alpha == 0) return;

        var toPixels = artToWorld * worldToPixels;
        for (var i = 0; Glow && i < GlowCopies; i++)
        {
            var (y, x) = MathF.SinCos(i * MathF.Tau / GlowCopies);
            var shifted = Matrix3x2.CreateTranslation(x * GlowWidth, y * GlowWidth) * toPixels;
            DrawArt(canvas, shifted.AsSkia(), GlowColour.WithAlpha(tint.Alpha), SpriteLook.Silhouette);
        }
        DrawArt(canvas, toPixels.AsSkia(), tint, Glow ? SpriteLook.Bright : SpriteLook.Plain);
    }

    /// <summary>The canvas comes with no matrix, and must be left so.</summary>
    private protected abstract void DrawArt(SKCanvas canvas, in SKMatrix toPixels, SKColor tint, SpriteLook look);

    private protected virtual bool ArtContains(Vector2 point) => false;

    private protected void Invalidate()
    {
        if (isStale || !ActiveInHierarchy) return;
        isStale = true;
        World.Index.RefreshLater(this);
    }

    protected override void OnMoved() => Invalidate();

    /// <summary>Without children, a node's alpha fades only its own look.</summary>
    private protected override void OnFaded()
    {
        if (Children.Count > 0) base.OnFaded();
        else GroundCache.NoteRestyled(this);
    }

    protected override void OnShown()
    {
        if (serial == 0) serial = World.NextSerial();
        Invalidate();
    }

    protected override void OnHidden() => World.Index.Remove(this);
}
