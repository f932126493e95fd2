namespace Dunmere.Shop;

/// <summary>What the announcement of a new offer needs.</summary>
public sealed class UIUnlockArgs : UIBaseArgs
{
    public string targetName = "", imgName = "";
    public Vector2 targetPos;
    public Action? callbackDone;
}

/// <summary>
/// The page "unlock": the screen darkens, the offer's icon pops up in the middle and flies to its place. The main screen
/// gets the offer's button only once the mask has faded.
/// </summary>
public sealed class UIUnlock : UIBase
{
    const float FadeSeconds = 0.2f, PopSeconds = 0.3f, WaitSeconds = 1, FlySeconds = 1;

    Widget maskCanvasGroup = null!;
    Picture imgUnlockTarget = null!;
    UIUnlockArgs args = new();

    public override UIPageType type => UIPageType.Overlay;

    protected override Node Layout() => Group("main",
        maskCanvasGroup = Kit.Backdrop().Named("mask"),
        imgUnlockTarget = Kit.Image(null, 220).Named("target").CentredAt(Anchors.BottomLeft),
        Kit.Outlined(Texts.Get("ui/unlock/new_offer"), Theme.TitleSize).Named("banner").CentredAt(Anchors.Centre, 0, 200))
        .Stretch();

    protected override void Subscribe() => Listen<UIUnlockArgs>(EventName.OpenUnlockUI, OnOpenUI);

    void OnOpenUI(UIUnlockArgs opened)
    {
        args = opened;
        OpenUI(opened.functionCloseUI);
        OnPlayAnimation();
    }

    void OnCloseUI()
    {
        args.callbackDone?.Invoke();
        CloseUI();
    }

    void OnPlayAnimation()
    {
        Node.KillTweens();
        imgUnlockTarget.Show(args.imgName);
        (imgUnlockTarget.Active, imgUnlockTarget.Position, imgUnlockTarget.Scale) = (true, Screen.Centre, Vector2.Zero);
        maskCanvasGroup.Alpha = 0;

        maskCanvasGroup.TweenFade(1, FadeSeconds).OnComplete(() =>
            imgUnlockTarget.TweenScale(1, PopSeconds).SetEase(Ease.OutBack).OnComplete(Fly));
    }

    void Fly()
    {
        imgUnlockTarget.TweenScale(0.5f, FlySeconds).SetEase(Ease.OutBack).SetDelay(WaitSeconds);
        imgUnlockTarget.TweenMove(args.targetPos, FlySeconds).SetEase(Ease.InSine).SetDelay(WaitSeconds).OnComplete(() =>
        {
            imgUnlockTarget.Active = false;
            maskCanvasGroup.TweenFade(0, FadeSeconds).OnComplete(OnCloseUI);
        });
    }
}
