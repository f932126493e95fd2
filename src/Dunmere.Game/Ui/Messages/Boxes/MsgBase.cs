namespace Dunmere.Ui;

/// <summary>A small modal dialog above everything else. It runs its callback when confirmed, and is gone once closed.</summary>
public abstract class MsgBase : UIView, IBackKeyHandler
{
    protected const float Width = 860;
    protected const float PictureSize = 190;

    protected Action? callback;
    protected Label title = null!;

    Button? btnClose;

    /// <summary>Outlasts a sleep of the system, because closing it would lose a reward or the only way on.</summary>
    public virtual bool MustStay => false;

    protected override bool IsModal => true;

    public virtual void SetData(MsgUIArgs args) => callback = args.callback;

    public virtual void OnConfirm()
    {
        callback?.Invoke();
        OnClose();
    }

    public void OnClose() => Discard();

    /// <summary>A box without a close button stays, and keeps the key from what lies behind it.</summary>
    public virtual bool OnBackKey()
    {
        btnClose?.Clicked.Invoke();
        return true;
    }

    /// <summary>A box that the player can turn down.</summary>
    protected StackPanel Offer(string titleKey, params IEnumerable<Node> content) =>
        Notice(titleKey, content).With(btnClose = Kit.CloseButton(OnClose).CentredAt(Anchors.TopRight, -22, -16));

    /// <summary>A box that closes only by its own buttons.</summary>
    protected StackPanel Notice(string titleKey, params IEnumerable<Node> content)
    {
        var window = Kit.Window("main", Width, out title, content);
        title.Text = Texts.Get(titleKey);
        return window;
    }

    protected static Label Paragraph(string key = "") => Kit.Caption(key).Sized(Width - 130, 0);

    protected TextButton Confirm(string key, Tone tone = Tone.Go) =>
        Kit.Button(key, tone, OnConfirm).Named("btn_confirm").Set(button => button.IgnoresDoubleClicks = true);

    protected PriceButton ConfirmPrice() => Kit.PriceButton(Tone.Go, OnConfirm, 300).Named("btn_confirm");
}

/// <summary>A box that is filled from a record of its own.</summary>
public abstract class MsgBase<TArgs> : MsgBase where TArgs : MsgUIArgs
{
    protected TArgs data = null!;

    public sealed override void SetData(MsgUIArgs args)
    {
        base.SetData(args);
        data = (TArgs)args;
        Fill();
    }

    protected abstract void Fill();
}
