namespace Dunmere.Orders;

/// <summary>What the order board tells its window.</summary>
public sealed class OrderArgsUI : UIBaseArgs
{
    public const int AllSlots = -1;

    /// <summary>The slot to redraw, or <see cref="AllSlots"/>.</summary>
    public int selectedSlotID;

    public Order? selectedOrder;
    public int bonusPoint, bonusPointRequire;
    public string bonusChestName = "";
    public int bonusTier;
    public IReadOnlyList<Order> listOrder = [];
}
