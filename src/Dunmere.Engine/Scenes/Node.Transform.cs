namespace Dunmere.Engine.Scenes;

public partial class Node
{
    public Vector2 LocalPosition
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            NotifyMoved();
        }
    }

    public Vector2 Scale
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            NotifyMoved();
        }
    } = Vector2.One;

    /// <summary>In degrees, anticlockwise.</summary>
    public float Rotation
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            NotifyMoved();
        }
    }

    /// <summary>Changes nothing that is drawn; a pool sets it to 0 on the nodes that it has had.</summary>
    public float DepthScale { get; set; } = 1;

    /// <summary>Fades this node and all below it.</summary>
    public float Alpha
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            OnFaded();
        }
    } = 1;

    /// <summary>Counts the changes to the alpha of the nodes that may fade others below them.</summary>
    internal static long AlphaChanges { get; private set; }

    /// <summary>The alpha has changed.</summary>
    private protected virtual void OnFaded() => AlphaChanges++;

    public float AlphaInHierarchy => Alpha * (Parent?.AlphaInHierarchy ?? 1);

    /// <summary>In world units, or in canvas units for a widget.</summary>
    public Vector2 Position
    {
        get => Parent == null ? Origin + LocalPosition : Vector2.Transform(Origin + LocalPosition, Parent.Transform);
        set => LocalPosition = (Parent?.ToLocal(value) ?? value) - Origin;
    }

    /// <summary>From this node's own space to its parent's.</summary>
    public Matrix3x2 LocalTransform
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0) matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = Origin + LocalPosition;
            return matrix;
        }
    }

    /// <summary>From this node's own space to the world, or to the canvas for a widget.</summary>
    public Matrix3x2 Transform => Parent == null ? LocalTransform : LocalTransform * Parent.Transform;

    /// <summary>The point of the parent from which <see cref="LocalPosition"/> is measured.</summary>
    protected virtual Vector2 Origin => Vector2.Zero;

    /// <summary>A world or canvas point in this node's own space.</summary>
    public Vector2 ToLocal(Vector2 point)
    {
        var transform = Transform;
        return Matrix3x2.Invert(transform, out var inverse) ? Vector2.Transform(point, inverse) : point - transform.Translation;
    }

    /// <summary>The transform of this node or of an ancestor has changed.</summary>
    protected virtual void OnMoved() { }

    void NotifyMoved()
    {
        OnMoved();
        foreach (var child in children) child.NotifyMoved();
    }
}
