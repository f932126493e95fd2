namespace Dunmere.Views;

/// <summary>A unit drawn as one sprite.</summary>
public sealed class UnitViewObject : ViewObjectBase
{
    const float PunchSeconds = 0.075f;

    /// <summary>The facing the view was made with. It decides the placement, also after the view has been turned.</summary>
    public Facing facing;

    public SpriteNode render => (SpriteNode)Node;

    float SpriteHeight => Figures.Height(render);

    public void Init(int x, int y, UnitType type, int size, string spriteName, Facing facing)
    {
        (this.x, this.y, this.facing) = (x, y, facing);
        RefreshView(spriteName, type, size);
    }

    public override void RefreshView(string spriteName, UnitType type, int size)
    {
        Node.Position = MapSpace.Stand(x, y, size, facing);
        render.Sprite = Catalogue.Sprite(spriteName);
    }

    public override void Degrade(UnitType type, string spriteName, int size) => RefreshView(spriteName, type, size);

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
}
