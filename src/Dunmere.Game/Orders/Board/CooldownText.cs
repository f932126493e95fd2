namespace Dunmere.Orders;

/// <summary>Writes an order's own cool-down on its label, so that what is shown cannot drift from what is charged.</summary>
public sealed class CooldownText(Func<int, string> format) : Component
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

    void Redraw(int seconds) => (shownSeconds, ((Label)Node).Text) = (seconds, format(seconds));
}
