/*
 * Shows the plot that PlotSystem runs, driven by its events to open, refresh and close. Opening
 * fades the mask in, and only then does TakeClicks connect the handler that came with the event,
 * so no click counts before. A skip goes the long way round: it asks PlotSystem to end the plot,
 * PlotSystem sends the close event, and the page closes once the mask has faded out.
 */
namespace Dunmere.Progression;

/// <summary>The page on which a plot is read, one line for each click.</summary>
public sealed class UIDialog : UIBase
{
    const float MaskAlpha = 0.8f, OpenSeconds = 1, CloseSeconds = 0.5f;

    Widget mask = null!, frame = null!;
    Picture picture = null!;
    SlotDialogView line = null!;
    Button btnNext = null!, btnSkip = null!;

    public override bool OnBackKey()
    {
        // The skip button is active just while clicks are taken, so the back key does nothing
        // during the fades.
        if (btnSkip.Active) OnSkip();
        return true;
    }

    /// <summary>A plot whose page is taken away must still end, for what waits on it.</summary>
    public override void CloseActivePage()
    {
        // Ending a plot starts the closing fade of half a second. That tween is then stopped,
        // because the page has to close now and not a second time when the fade is over.
        OnSkip();
        mask.KillTweens();
        CloseUI();
    }

    protected override Node Layout() => Group("",
        mask = new Panel(Theme.Dusk, "mask").Stretch(),
        frame = new Panel(Theme.Window, "picture").Padded(28).With(picture = new Picture(null, "image").Sized(0, 680)),
        line = new SlotDialogView(),
        btnNext = new Button("btn_next") { Squashes = false }.Stretch(),
        btnSkip = Kit.SmallButton("ui/dialog/skip", Tone.Plain, OnSkip).Named("btn_skip").At(Anchors.TopRight, -32, -32))
        .Stretch();

    protected override void Subscribe()
    {
        Listen<DialogArgs>(EventName.OpenDialogUI, OpenDialogUI);
        Listen<DialogArgs>(EventName.RefreshDialogUI, RefreshDialogUI);
        Listen(EventName.CloseDialogUI, CloseDialogUI);
    }

    static void OnSkip() => PlotSystem.Instance.SkipDialog();

    void OpenDialogUI(DialogArgs args)
    {
        // A plot that follows another on the open page fades on from the mask's present alpha,
        // without a flash of the bare map.
        if (!Node.Active) mask.Alpha = 0;
        Node.DrawOver(DrawOrders.Dialog);
        OpenUI();
        // The speakers have taken their places on the map, and are meant to be seen there.
        UI.Instance.OffBlur();
        line.OnOpen();
        TakeClicks(null);
        mask.KillTweens();
        mask.TweenFade(MaskAlpha, OpenSeconds).OnComplete(() => TakeClicks(args.function));
    }

    void RefreshDialogUI(DialogArgs args)
    {
        // A picture replaces the text only when nobody speaks; a line with both a speaker and a
        // picture shows the text.
        frame.Active = args.characterName == "" && args.picture != "";
        // The prefix is optional in the data: "pic_pier" and "pier" both show "pic_pier".
        if (frame.Active) picture.Show("pic_" + args.picture.Replace("pic_", ""));
        line.Active = !frame.Active;
        if (line.Active) line.Init(args.content, args.characterName);
    }

    void CloseDialogUI()
    {
        // A plot can end while its scene is still being set, before this page has opened.
        if (!Node.Active) return;

        line.OnClose();
        frame.Active = false;
        TakeClicks(null);
        mask.KillTweens();
        mask.TweenFade(0, CloseSeconds).SetEase(Ease.OutSine).OnComplete(CloseUI);
        ActingSystem.Instance.EndActing();
    }

    void TakeClicks(Action? onNext)
    {
        // The page is reused, so the handler of the plot before has to go before a new one is
        // added.
        btnNext.Clicked.Clear();
        if (onNext != null) btnNext.Clicked.Add(onNext);
        btnSkip.Active = line.ShowsNextArrow = onNext != null;
    }
}
