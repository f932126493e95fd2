/*
 * Answers OnToolTipsUI by building a bubble, and a tip that points at the position in the event,
 * on a layer kept in block. That field is the whole state: while it is set, a tooltip is showing.
 * A new request, a press on the layer or the back key takes the layer away through OnKillToolTip.
 */
namespace Dunmere.Ui;

/// <summary>Shows one tooltip at a time, until the next press anywhere.</summary>
public sealed class UITooltip : Component, IBackKeyHandler
{
    const float TipLength = 20, Clearance = 36, ScreenMargin = 16, WidestText = 560;

    /// <summary>The layer that takes the closing press, with the bubble on it.</summary>
    Widget? block;

    public bool isToolTipOn => block != null;

    public void OnKillToolTip()
    {
        block?.SetParent(null);
        block?.Destroy();
        block = null;
    }

    /// <summary>
    /// Returns true only when there was a tooltip to close.
    /// </summary>
    public bool OnBackKey()
    {
        if (!isToolTipOn) return false;

        OnKillToolTip();
        return true;
    }

    protected override void Awake() => EventManagerCustom.StartListening<TooltipArgs>(EventName.OnToolTipsUI, OnTooltips);

    void OnTooltips(TooltipArgs args)
    {
        OnKillToolTip();
        // away leads from the target to the bubble, against the direction of the tip. The picture
        // needs no turn to point down.
        var (away, tipTurn) = args.type switch
        {
            ToolTipType.GenericRewardPointLeft => (Vector2.UnitX, -90),
            ToolTipType.GenericRewardPointUp or ToolTipType.GenericTextPointUp => (-Vector2.UnitY, 180),
            _ => (Vector2.UnitY, 0),
        };
        var bubble = new Panel(Theme.Card, "bubble").Padded(new Insets(28, 20)).With(Content(args))
            .CentredAt(Anchors.BottomLeft);
        var tip = new Picture("tooltip_pointer", "tip") { Rotation = tipTurn }.Sized(45, 30).CentredAt(Anchors.BottomLeft);

        // Only the bubble is kept on the screen; the tip goes on pointing at the target.
        var edge = new Vector2(args.x, args.y) + away * (Clearance + TipLength);
        // The least distance of the bubble's centre from the screen's edges: half its size plus
        // the margin.
        var reach = bubble.Size / 2 + new Vector2(ScreenMargin);
        bubble.LocalPosition = Vector2.Clamp(edge + away * bubble.Size / 2, reach, Screen.CanvasSize - reach);
        tip.LocalPosition = edge - away * 7.5f;
        // Hides the tip when the clamp has pushed the bubble along away by 1 or more, since the
        // two no longer meet. A push sideways does not change the dot product, so the tip stays.
        tip.Active = Math.Abs(Vector2.Dot(bubble.LocalPosition - away * bubble.Size / 2 - edge, away)) < 1;

        block = Node.AddChild(Group("block", bubble, tip).Stretch());
        block.PointerDown += OnKillToolTip;
        block.Alpha = 0;
        block.TweenFade(1, 0.12f).Unscaled();
    }

    static Widget Content(TooltipArgs args)
    {
        // Any type but the two for text is read as rewards, so its rewardArgs must be filled.
        if (args.type is not (ToolTipType.GenericTextPointDown or ToolTipType.GenericTextPointUp))
            return Kit.RewardStrip(110).Show(args.rewardArgs.Select(Amount.Parse));

        var label = Kit.Text(args.text, Theme.SmallSize);
        return label.Size.X > WidestText ? label.Sized(WidestText, 0) : label;
    }
}
