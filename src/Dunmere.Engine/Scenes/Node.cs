namespace Dunmere.Engine.Scenes;

/// <summary>
/// A named place in the scene tree, with ordered children and components. It runs and is drawn only while it hangs
/// under a root of the <see cref="Stage"/> and it and all its ancestors are active.
/// </summary>
public partial class Node(string name = "") : IOwner
{
    readonly List<Node> children = [];

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    /// <summary>From back to front.</summary>
    public IReadOnlyList<Node> Children => children;

    public bool IsAlive { get; private set; } = true;

    /// <summary>True from the call to <see cref="Destroy"/> on, while <see cref="IsAlive"/> holds until the frame ends.</summary>
    public bool IsDoomed { get; private set; }

    public bool ActiveInHierarchy { get; private set; }

    public bool Active
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Parent?.OnChildrenChanged();
            RefreshActive();
        }
    } = true;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent == null) return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    /// <summary>The names from the root down to this node, for messages.</summary>
    public string Path => Parent == null ? Name : Name == "" ? Parent.Path : $"{Parent.Path}/{Name}";

    /// <summary>The scene that a root belongs to; null for every other node.</summary>
    internal string? Scene { get; set; }

    public T AddChild<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Makes this node the last child of <paramref name="parent"/>, or takes it out of the tree.</summary>
    public void SetParent(Node? parent, bool keepPosition = false)
    {
        if (parent != null && parent.IsWithin(this)) throw new InvalidOperationException($"{this} cannot hang under itself");

        var position = keepPosition ? Position : default;
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        parent?.OnChildrenChanged();
        if (keepPosition) Position = position;
        NotifyMoved();
        RefreshActive();

        // Nothing else would ever end it, nor its timers and listeners.
        if (parent is { IsAlive: false }) Destroy();
    }

    /// <summary>Whether this node is <paramref name="ancestor"/> or hangs under it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The child of exactly this name, which may contain a slash.</summary>
    public Node? Child(string name) => children.Find(child => child.Name == name);

    /// <summary>
    /// The descendant at a path such as "main/title", hidden or not. Nodes without a name do not count as a step, so
    /// rows and columns that only arrange things never show up in a path.
    /// </summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries)) node = node?.FindStep(step);
        return node;
    }

    public T? Find<T>(string path) where T : Node => Find(path) as T;

    public T Require<T>(string path) where T : Node =>
        Find<T>(path) ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name} at \"{path}\"");

    /// <summary>This node and all below it, from back to front.</summary>
    public IEnumerable<Node> SelfAndDescendants() => children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>Destroys this node and all below it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed) return;
        IsDoomed = true;
        Stage.AtFrameEnd(DestroyNow);
    }

    /// <summary>Empties this node at once, so that it can be refilled in the same frame.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.SetParent(null);
            child.Destroy();
        }
    }

    public override string ToString() => Path is "" ? GetType().Name : Path;

    protected virtual void OnShown() { }

    protected virtual void OnHidden() { }

    protected virtual void OnDestroyed() { }

    /// <summary>A child came, left, moved in the order, or was shown or hidden.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void RefreshActive()
    {
        var isShown = Active && IsAlive && (Parent?.ActiveInHierarchy ?? Scene != null);
        if (isShown == ActiveInHierarchy) return;

        ActiveInHierarchy = isShown;
        if (isShown)
        {
            if (this is IAnimated animated) Stage.Animated.Add(animated);
            OnShown();
        }
        else
        {
            if (this is IAnimated animated) Stage.Animated.Remove(animated);
            OnHidden();
        }

        // Copies, because a component may rearrange the tree when it hears of the change.
        if (components != null)
            foreach (var component in components.ToArray()) component.RefreshRunning();
        foreach (var child in children.ToArray()) child.RefreshActive();
    }

    internal void DestroyNow()
    {
        if (!IsAlive) return;

        Active = false;
        (IsAlive, IsDoomed) = (false, true);
        foreach (var component in components?.ToArray() ?? []) component.DestroyNow();
        // From the last, so that a long list of children is not shifted for each of them.
        while (children.Count > 0)
        {
            var last = children[^1];
            last.DestroyNow();
            last.Detach();
        }
        OnDestroyed();
        Detach();
    }

    Node? FindStep(string name)
    {
        if (Child(name) is { } named) return named;
        foreach (var child in children)
            if (child.Name == "" && child.FindStep(name) is { } found) return found;
        return null;
    }

    void Detach()
    {
        if (Scene != null) Stage.RemoveRoot(this);
        if (Parent is not { } parent) return;

        parent.children.RemoveAt(parent.children.LastIndexOf(this));
        Parent = null;
        parent.OnChildrenChanged();
    }
}
