namespace Dunmere.Views;

/// <summary>What a unit knows of its picture on the map: it answers taps and tells where bubbles and tips belong.</summary>
public abstract class ViewObjectBase : Component, ISelectable
{
    const float PunchScale = 1.15f;

    public int x;
    public int y;

    /// <summary>The node that draws the unit.</summary>
    public WorldNode Figure => (WorldNode)Node;

    public Vector2 Position => Node.Position;

    protected float RestingSize { get; set; } = 1;

    public virtual void OnSelect() => Controller.unitSystem.OnSelect(CellKey.Of(x, y));

    public virtual void Deselect() { }

    public virtual void OnHighlight() { }

    public virtual void UpdateFacing(Facing facing) { }

    /// <summary>Shows another sprite or skin.</summary>
    public abstract void RefreshView(string spriteName, UnitType type, int size);

    public virtual void Degrade(UnitType type, string spriteName, int size) { }

    /// <summary>Draws the player's eye to the unit.</summary>
    public abstract void OnFind();

    public void Focus(float offsetX = 0, float offsetY = 0) =>
        CameraControl.Instance.Focus(Position.X, Position.Y, offsetX, offsetY);

    public abstract Vector2 GetBubblePoint();

    public virtual Vector2 GetTipPoint() => GetBubblePoint();

    public virtual void RefreshSortingLayer(string sortingLayerName) => Figure.Layer = sortingLayerName;

    protected override void OnDisable() => Node.KillTweens();

    protected Vector2 Above(float height) => Position + new Vector2(0, height);

    protected void Mirror(Facing facing) => Node.Scale = new Vector2(facing == Facing.Right ? -1 : 1, 1) * RestingSize;

    /// <summary>Swells and shrinks once, always from the plain size, so quick taps do not add up.</summary>
    protected void Punch(float seconds)
    {
        if (!Node.ActiveInHierarchy) return;
        Node.KillTweens();
        Node.Scale = new Vector2(Node.Scale.X < 0 ? -1 : 1, 1) * RestingSize;
        Node.TweenScale(Node.Scale * PunchScale, seconds).SetEase(Ease.Linear).SetLoops(2, yoyo: true);
    }
}
