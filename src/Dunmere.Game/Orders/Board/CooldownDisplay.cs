namespace Dunmere.Orders;

/// <summary>Shows an order's own cool-down, so that what is shown cannot drift from what is charged.</summary>
public sealed class CooldownDisplay(Action<int> show) : Component
{
    Order? order;
    int shownSeconds;

    public void Follow(Order followed)
    {
        order = followed;
        Redraw(order.cd);
    }

    protected override void LateUpdate()
    {
        if (order != null && order.cd != shownSeconds) Redraw(order.cd);
    }

    void Redraw(int seconds) => show(shownSeconds = seconds);
}
