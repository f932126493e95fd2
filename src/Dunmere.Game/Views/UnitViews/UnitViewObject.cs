namespace Dunmere.Views;

/// <summary>A unit drawn as one sprite.</summary>
public sealed class UnitViewObject : ViewObjectBase
{
    const float PunchSeconds = 0.075f;
    const float NaturalSize = 0.96f, SizeSpread = 0.09f;

    static readonly Vector2 Scatter = new(0.11f, 0.055f);

    /// <summary>The endings of the pictures that a natural thing may have; the plain one serves for any not drawn.</summary>
    internal static readonly string[] Variants = ["", "_b", "_c"];

    /// <summary>The facing the view was made with. It decides the placement, also after the view has been turned.</summary>
    public Facing facing;

    public SpriteNode render => (SpriteNode)Node;

    float SpriteHeight => Figures.Height(render);

    public void Init(int x, int y, UnitType type, int size, string spriteName, Facing facing)
    {
        (this.x, this.y, this.facing) = (x, y, facing);
        render.FormerSprite = null;
        RefreshView(spriteName, type, size);
    }

    public override void RefreshView(string spriteName, UnitType type, int size)
    {
        Node.Position = MapSpace.Stand(x, y, size, facing);
        render.Sprite = Catalogue.Sprite(spriteName);
        if (size == 1 && type is UnitType.Source or UnitType.Block) LookNatural(spriteName);
    }

    /// <summary>The remnant also answers where the old picture stood, so that the next click on the same spot lands.</summary>
    public override void Degrade(UnitType type, string spriteName, int size)
    {
        var former = render.Sprite;
        RefreshView(spriteName, type, size);
        render.FormerSprite = former;
    }

    public override void OnSelect()
    {
        base.OnSelect();
        Punch(PunchSeconds);
    }

    public override void OnHighlight() => render.Glow = true;

    public override void Deselect() => render.Glow = false;

    public override void UpdateFacing(Facing facing) => Mirror(facing);

    public override void OnFind()
    {
        VFXManager.Instance.FindHintFX(Position.X, Position.Y, render.Sprite, Node);
        CameraControl.Instance.Focus(GetCentrePoint());
    }

    public override Vector2 GetTipPoint() => Above(SpriteHeight + 0.25f);

    public override Vector2 GetBubblePoint() => Above(SpriteHeight * 0.85f + 0.3f);

    public Vector2 GetCentrePoint() => Above(SpriteHeight / 2);

    public void PlayVFX(string vfxLoop) => VFXManager.Instance.PlayLoopVFX(Position, vfxLoop);

    public void KillVFX(string vfxLoop) => VFXManager.Instance.KillTarget(vfxLoop, Position);

    /// <summary>Gives a plant or rock a picture, size and footing of its own, so that many together show no grid.</summary>
    void LookNatural(string spriteName)
    {
        var chance = CellChance.Of(x, y);
        var variant = Variants[Math.Min((int)((chance.W + 1) / 2 * Variants.Length), Variants.Length - 1)];
        render.Sprite = Figures.SpriteIfDrawn(spriteName + variant) ?? render.Sprite;
        Node.Position += new Vector2(chance.X, chance.Y) * Scatter;
        RestingSize = NaturalSize + chance.Z * SizeSpread;
        Node.Scale = new Vector2(RestingSize);
    }
}
