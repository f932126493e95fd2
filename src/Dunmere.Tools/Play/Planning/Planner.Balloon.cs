/*
 * Derives one click at most from the balloon's present state, so a trade or the chest is worked
 * through over repeated calls.
 */
using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The balloon: making the trades whose goods are at hand, and claiming its chest once all are made.
public sealed partial class Planner
{
    static Errand? Balloon()
    {
        var balloon = Units.OfType<BalloonObject>().FirstOrDefault(unit => unit.CheckAccessibilityNoTips());
        if (balloon == null) return null;

        if (balloon.isOrderDoneArray.All(isDone => isDone))
        {
            return balloon.isBonusClaimed ? null : new UseUnit("claim the balloon's chest", balloon, () => ShownIn("balloon", "btn_bonus"));
        }

        // Slot 0 is a real trade, so -1 stands for none that is both open and spare.
        var trade = balloon.orderData.Index()
            .Where(order => !balloon.isOrderDoneArray[order.Index] && IsSpare(order.Item.target, order.Item.targetNum))
            .Select(order => order.Index).DefaultIfEmpty(-1).First();
        // The slot itself is the target only while its trade button is not shown.
        return trade < 0 ? null : new UseUnit("trade with the balloon", balloon,
            () => FindShown($"slot_{trade}/btn_trade") ?? ShownIn("balloon", "container", $"slot_{trade}"));
    }
}
