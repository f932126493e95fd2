namespace Dunmere.Ui;

/// <summary>
/// A small window over whatever is showing. It is built anew for every request and leaves the game's state alone.
/// </summary>
public abstract class PopupBase : UIView, IBackKeyHandler
{
    protected Action? callback;

    /// <summary>Offers and adverts outlast a sleep of the system, which closes every other popup.</summary>
    public virtual bool isContainIAPorADs => false;

    protected override bool IsModal => true;

    /// <summary>Receives the request, once, after the popup is built and shown.</summary>
    public virtual void SetData(PopupArgs args) => callback = args.callback;

    public virtual void OnClose() => Discard();

    public virtual bool OnBackKey()
    {
        OnClose();
        return true;
    }

    protected override Button CreateBackdrop() => Kit.Backdrop(OnClose);

    /// <summary>The action of a button that leaves the popup for something else.</summary>
    protected Action CloseThen(Action action) => OnClose + action;

    /// <summary>A framed window with a title and a close button that is already bound.</summary>
    protected StackPanel Window(string titleKey, float width, params IEnumerable<Node> content)
    {
        var window = Kit.Window("main", width, out var title, out var close, content);
        title.Text = Texts.Get(titleKey);
        close.Clicked.Bind(OnClose);
        return window;
    }
}
