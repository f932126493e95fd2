namespace Dunmere.Ui;

/// <summary>
/// What pages, popups and message boxes share: they build their own widgets and listen for as long as they live.
/// </summary>
public abstract class UIView : Component
{
    protected sealed override void Awake()
    {
        var layout = Node.AddChild(Layout());
        if (IsModal && layout is not Widget { StretchesX: true, StretchesY: true })
        {
            var backdrop = Node.AddChild(CreateBackdrop());
            backdrop.SiblingIndex = 0;
            backdrop.Add<DoubleClickGuard>();
            layout.Add<PopIn>();
        }
        Subscribe();
    }

    protected virtual bool IsModal => false;

    /// <summary>
    /// Builds the widgets and fills the fields that refer to them. A modal view that returns just a window gets a backdrop
    /// and pops in; one that returns a stretched group sees to both itself.
    /// </summary>
    protected abstract Node Layout();

    protected virtual Button CreateBackdrop() => Kit.Backdrop();

    /// <summary>Runs right after the layout, shown or not: the place for the calls to Listen.</summary>
    protected virtual void Subscribe() { }

    /// <summary>Listens on the typed bus.</summary>
    protected void Listen<T>(string eventName, Action<T> listener) where T : CustomEventArgs =>
        EventManagerCustom.StartListening(eventName, listener, this);

    /// <summary>Listens on the untyped bus.</summary>
    protected void Listen(string eventName, Action<EventArgs> listener) =>
        EventManager.StartListening(eventName, listener, this);

    /// <summary>Listens on both buses, for an event whose payload does not matter.</summary>
    protected void Listen(string eventName, Action listener)
    {
        EventManager.StartListening(eventName, listener, this);
        EventManagerCustom.StartListening(eventName, listener, this);
    }

    /// <summary>Puts a view on a new widget that fills <paramref name="parent"/>.</summary>
    public static T Mount<T>(T view, string name, Node parent, bool isShown = true) where T : UIView
    {
        var node = parent.AddChild(new Widget(name).Stretch().Hidden());
        node.Add(view);
        node.Active = isShown;
        return view;
    }

    /// <summary>
    /// Leaves the host at once, so that neither a second click nor a count of its children still finds the view.
    /// </summary>
    protected void Discard()
    {
        Node.SetParent(null);
        Node.Destroy();
    }
}
