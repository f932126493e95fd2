namespace Dunmere.Ui;

/// <summary>
/// A page: a window that its system asks <see cref="UI.OpenPage"/> for and then opens by an event. The page answers that
/// event with <see cref="OpenUI(Action)"/>, and the closing event with <see cref="CloseUI"/>.
/// </summary>
public abstract class UIBase : UIView, IBackKeyHandler
{
    public enum UIPageType
    {
        /// <summary>Stops play on the map, blurs it and hides the main screen.</summary>
        Blur,

        /// <summary>Lies above all other pages, and never becomes the active one.</summary>
        Overlay,

        /// <summary>Lies above the blurring pages.</summary>
        Subpage,

        /// <summary>Is only shown and hidden.</summary>
        Normal,
    }

    protected Button? btnClose, btnMask;

    Action? onClose;

    public virtual UIPageType type => UIPageType.Blur;

    /// <summary>
    /// Handed out by <see cref="UI.OpenPage"/> and not shown since: some systems open their page seconds later.
    /// </summary>
    internal bool IsAwaited { get; set; }

    /// <summary>
    /// Shows the page, with the close button, the mask and the back key all leading to <paramref name="close"/>.
    /// </summary>
    public void OpenUI(Action? close)
    {
        OpenUI();
        AddCloseListener(close);
    }

    public void OpenUI()
    {
        IsAwaited = false;
        if (type is UIPageType.Blur or UIPageType.Subpage) SoundControl.PlaySFX("sfx_ui_open_page");
        Node.Active = true;
        UI.Instance.OnPageOpened(this);
    }

    public void CloseUI()
    {
        IsAwaited = false;
        Node.Active = false;
        UI.Instance.OnPageClosed(this);
    }

    /// <summary>The three events by which a system opens, redraws and closes its page, all with one kind of payload.</summary>
    protected void ListenAsPage<T>(string open, Action<T> opened, string refresh, Action<T> refreshed, string close)
        where T : CustomEventArgs
    {
        Listen(open, opened);
        Listen(refresh, refreshed);
        Listen<T>(close, _ => CloseUI());
    }

    /// <summary>Closes the page from outside, without its system having asked for it.</summary>
    public virtual void CloseActivePage() => CloseUI();

    /// <summary>Closes a page that is not worth caching, for good.</summary>
    public void KillPage()
    {
        UI.Instance.OnInactivePage(Node);
        Discard();
    }

    public void AddCloseListener(Action? close)
    {
        KillCloseListener();
        if (close == null) return;

        onClose = close;
        btnMask?.Clicked.Add(close);
        btnClose?.Clicked.Add(close);
    }

    public void KillCloseListener()
    {
        onClose = null;
        btnMask?.Clicked.Clear();
        btnClose?.Clicked.Clear();
    }

    /// <summary>
    /// A blurring page that cannot be closed still uses the key up, so that it does not reach what lies behind.
    /// </summary>
    public virtual bool OnBackKey()
    {
        if (btnClose is { ActiveInHierarchy: true }) btnClose.Clicked.Invoke();
        else if (onClose != null) onClose();
        else return type == UIPageType.Blur;
        return true;
    }

    protected override bool IsModal => type is UIPageType.Blur or UIPageType.Subpage;

    /// <summary>A click beside the window closes it only if it has a close button too.</summary>
    protected override Button CreateBackdrop() => btnClose == null ? Kit.Backdrop() : btnMask = Kit.Backdrop();

    protected static void PlayShowPlanelAnimation(Node panel) => PopIn.Play(panel);

    protected static Tween HidePanel(Node panel) => panel.TweenScale(0, PopIn.Seconds).SetEase(Ease.InBack);
}
