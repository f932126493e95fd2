/*
 * Turns each request for a tooltip into an OnToolTipsUI event, which UITooltip answers by showing
 * the bubble. The public methods choose the type, which settles both the direction and the
 * content: rewardArgs for rewards, text for plain words. Open then fills in the position.
 */
namespace Dunmere.Ui;

/// <summary>Asks for a tooltip at a widget. The direction in a name is where the tip points.</summary>
public sealed class TooltipsManager : Singleton<TooltipsManager>
{
    public void OnTooltipsPointerDown(string[] rewardArgs, Node target, int offsetY = 0) =>
        Open(new() { type = ToolTipType.GenericRewardPointDown, rewardArgs = rewardArgs }, target, offsetY);

    public void OnTooltipsPointerLeft(string[] rewardArgs, Node target) =>
        Open(new() { type = ToolTipType.GenericRewardPointLeft, rewardArgs = rewardArgs }, target);

    public void OnTooltipsPointerUp(string[] rewardArgs, Node target) =>
        Open(new() { type = ToolTipType.GenericRewardPointUp, rewardArgs = rewardArgs }, target);

    public void OnTooltipTextPointerDown(string content, Node target) =>
        Open(new() { type = ToolTipType.GenericTextPointDown, text = content }, target);

    public void OnTooltipTextPointerUp(string content, Node target) =>
        Open(new() { type = ToolTipType.GenericTextPointUp, text = content }, target);

    /// <summary>
    /// The position is read once, so the tooltip does not follow a target that moves afterwards. A
    /// positive offsetY shifts the point towards the side on which UITooltip puts the bubble of a
    /// tip that points down.
    /// </summary>
    static void Open(TooltipArgs args, Node target, int offsetY = 0)
    {
        (args.x, args.y) = (target.Position.X, target.Position.Y + offsetY);
        EventManagerCustom.TriggerEvent(EventName.OnToolTipsUI, args);
    }
}
