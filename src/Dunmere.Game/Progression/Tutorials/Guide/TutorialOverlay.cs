namespace Dunmere.Progression;

/// <summary>What a guided step looks like: a dark mask with a hole, a hand or an arrow, a speech bubble, and a way out.</summary>
public sealed class TutorialOverlay : Widget, IAnimated
{
    const float FadeSeconds = 0.15f, Edge = 28, Clearance = 24, ArrowLift = 200, WorldReach = 150;

    /// <summary>Covering the target or the hand is worse than covering any amount of anything else.</summary>
    public const float TargetWeight = 1000;

    static readonly (Vector2 anchor, float x, float y)[] SkipPlaces =
    [
        (Anchors.Bottom, 0, Edge), (Anchors.BottomLeft, Edge, Edge), (Anchors.BottomRight, -Edge, Edge),
        (Anchors.Left, Edge, 0), (Anchors.Right, -Edge, 0), (Anchors.TopLeft, Edge, -Edge - 120),
    ];

    readonly HoleMask maskControl = new HoleMask(Theme.Shade, "mask").Stretch();
    readonly TutorialHand hand = new();
    readonly SpeechBubble speechBubble = new();
    readonly Widget arrow;
    readonly Button btnClose;

    public TutorialOverlay(Action onSkip) : base("tutorial")
    {
        var tip = Kit.Image("hint_arrow", 114);
        tip.TweenLocalMoveY(-50, 1).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
        arrow = Group("arrow", tip).Set(group => group.IgnoresPointer = true);
        btnClose = Kit.SmallButton("tutorial/skip", Tone.Plain, onSkip).Named("btn_close");
        (DrawOrder, Alpha) = (DrawOrders.Tutorial, 0);
        this.Stretch().Hidden().With(maskControl, speechBubble, arrow, hand, btnClose).Add(new BackKey(this, onSkip));
    }

    /// <summary>False from the moment it starts to fade.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The parts that stand over the screen beneath: the bubble's card and the Skip button.</summary>
    public IEnumerable<Widget> Guides => [.. speechBubble.Active ? speechBubble.Parts : [], btnClose];

    /// <summary>The control that the step in sight points at.</summary>
    public Widget? Target { get; private set; }

    public static bool IsOnScreen(Vector2 point) =>
        SKRect.Create(Screen.CanvasSize.X, Screen.CanvasSize.Y).Contains(point.X, point.Y);

    /// <summary>Called every frame, so that everything follows a target that moves.</summary>
    public void Show(TutorialStep step, Widget? target, bool hasSkipButton)
    {
        (maskControl.Active, maskControl.Target, maskControl.Roundness) = (step.Corner > 0, target, step.Corner);
        var taken = target?.Bounds ?? Around(step.WorldPoint);

        hand.Active = target != null && step.Pointer == StepPointer.Hand;
        if (hand.Active) taken.Union(hand.PointAt(target!, glides: IsShown));

        arrow.Active = target != null && step.Pointer == StepPointer.Arrow;
        if (arrow.Active)
        {
            arrow.Position = target!.Centre + new Vector2(0, ArrowLift);
            taken.Union(arrow.Bounds);
        }

        taken.Inflate(Clearance, Clearance);
        var kept = GuideClearance.Beneath(this, target, withCaptions: true).Select(GuideClearance.Seen).ToList();
        speechBubble.Active = step.Bubble != null;
        if (step.Bubble != null) speechBubble.Say(Texts.Get(step.Bubble), step.BubbleOffset, taken, kept);
        if (speechBubble.Active) kept.AddRange(speechBubble.Parts.Select(part => part.Bounds));

        btnClose.Active = maskControl.Active && hasSkipButton;
        if (btnClose.Active) PlaceSkip(taken, kept);
        (Target, IsShown, IgnoresPointer, Active) = (target, true, false, true);
    }

    /// <summary>Where the Skip button covers the least, in the first of its places that is as good as any.</summary>
    void PlaceSkip(SKRect taken, List<SKRect> kept)
    {
        var best = (place: SkipPlaces[0], cover: float.MaxValue);
        foreach (var place in SkipPlaces)
        {
            btnClose.At(place.anchor, place.x, place.y);
            var cover = GuideClearance.Overlap(btnClose.Bounds, [taken]) * TargetWeight + GuideClearance.Overlap(btnClose.Bounds, kept);
            if (cover < best.cover) best = (place, cover);
            if (cover == 0) break;
        }
        btnClose.At(best.place.anchor, best.place.x, best.place.y);
    }

    public void Hide() => (Target, IsShown, IgnoresPointer) = (null, false, true);

    public void Animate(float dt)
    {
        Alpha = Math.Clamp(Alpha + (IsShown ? 1 : -1) * Time.RealDelta / FadeSeconds, 0, 1);
        if (!IsShown && Alpha == 0) Active = false;
    }

    /// <summary>What a press would hit if there were no overlay.</summary>
    public Widget? WidgetBehind(Vector2 point)
    {
        IgnoresPointer = true;
        var widget = WidgetLayers.At(point);
        IgnoresPointer = !IsShown;
        return widget;
    }

    static SKRect Around(Vector2? worldPoint)
    {
        var point = worldPoint is { } place ? Stage.Camera.WorldToCanvas(place) : new Vector2(-Screen.CanvasSize.X);
        return SKRect.Inflate(SKRect.Create(point.X, point.Y, 0, 0), WorldReach, WorldReach);
    }

    sealed class BackKey(TutorialOverlay overlay, Action onSkip) : Component, IBackKeyHandler
    {
        public bool OnBackKey()
        {
            if (!overlay.IsShown) return false;

            onSkip();
            return true;
        }
    }
}
