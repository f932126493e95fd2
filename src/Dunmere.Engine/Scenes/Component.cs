namespace Dunmere.Engine.Scenes;

/// <summary>A behaviour that lives on a node and is called by the frame loop while that node is shown.</summary>
public abstract class Component : IOwner
{
    bool isAwake;
    bool isStarted;

    // Set by the defaults, which do nothing else: a component that does not override a step is called for it once, not in
    // every frame. So an override never calls the default.
    bool lacksUpdate, lacksLateUpdate, lacksFixedUpdate;

    public Node Node { get; private set; } = null!;

    public bool IsAlive { get; private set; } = true;

    /// <summary>Enabled, and on a node that is shown.</summary>
    public bool IsRunning { get; private set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Takes this component off its node at the end of the frame.</summary>
    public void Destroy() => Stage.AtFrameEnd(DestroyNow);

    public override string ToString() => $"{GetType().Name} on {Node}";

    /// <summary>Runs inside the call that adds the component, even on a hidden node.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs once, before the first frame in which the component is running.</summary>
    protected virtual void Start() { }

    protected virtual void Update()
    {
        lacksUpdate = true;
        Stage.Updating.Remove(this);
    }

    protected virtual void LateUpdate()
    {
        lacksLateUpdate = true;
        Stage.LateUpdating.Remove(this);
    }

    /// <summary>Runs every <see cref="Time.FixedStep"/> seconds of game time.</summary>
    protected virtual void FixedUpdate()
    {
        lacksFixedUpdate = true;
        Stage.FixedUpdating.Remove(this);
    }

    protected virtual void OnDestroy() { }

    internal void Attach(Node node)
    {
        Node = node;
        if (this is IAppListener listener) Stage.AppListeners.Add(listener);
        Awake();
        isAwake = true;
        RefreshRunning();
    }

    internal void RefreshRunning()
    {
        var shouldRun = isAwake && IsAlive && Enabled && Node.ActiveInHierarchy;
        if (shouldRun == IsRunning) return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Stage.Running.Add(this);
            if (!isStarted) Stage.Starting.Add(this);
            if (!lacksUpdate) Stage.Updating.Add(this);
            if (!lacksLateUpdate) Stage.LateUpdating.Add(this);
            if (!lacksFixedUpdate) Stage.FixedUpdating.Add(this);
            Guard.Run(this, static c => c.OnEnable());
        }
        else
        {
            Stage.Running.Remove(this);
            Stage.Starting.Remove(this);
            Stage.Updating.Remove(this);
            Stage.LateUpdating.Remove(this);
            Stage.FixedUpdating.Remove(this);
            Guard.Run(this, static c => c.OnDisable());
        }
    }

    internal void RunStart()
    {
        Stage.Starting.Remove(this);
        if (isStarted) return;
        isStarted = true;
        Start();
    }

    internal void RunUpdate() { if (isStarted) Update(); }

    internal void RunLateUpdate() { if (isStarted) LateUpdate(); }

    internal void RunFixedUpdate() { if (isStarted) FixedUpdate(); }

    internal void DestroyNow()
    {
        if (!IsAlive) return;

        Enabled = false;
        IsAlive = false;
        Guard.Run(this, static c => c.OnDestroy());
        if (this is IAppListener listener) Stage.AppListeners.Remove(listener);
        Node.Unregister(this);
    }
}
