namespace Dunmere.Ui;

/// <summary>A small window over whatever is showing. It is built anew for every request and leaves the game's state alone.</summary>
public abstract class PopupBase : UIView, IBackKeyHandler
{
    protected Action? callback;

    /// <summary>Offers and adverts outlast a sleep of the system, which closes every other popup.</summary>
    public virtual bool isContainIAPorADs => false;

    /// <summary>Receives the request, once, after the popup is built and shown.</summary>
    public virtual void SetData(PopupArgs args) => callback = args.callback;

    public virtual void OnClose() => Discard();

    public virtual bool OnBackKey()
    {
        OnClose();
        return true;
    }
}
