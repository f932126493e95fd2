/*
 * Shows an order's pay along the given axis and hides whichever part the order lacks, so one
 * instance can be reused for order after order.
 */
namespace Dunmere.Orders;

/// <summary>The coins and the bonus that an order pays, each as an icon and a number.</summary>
public sealed class OrderPay : StackPanel
{
    readonly StackPanel objCoin, objBonus;
    readonly Label textCoinNum, textBonusNum;

    public OrderPay(Axis axis, float gap, float textSize) : base(axis, gap, "reward")
    {
        objCoin = AddChild(Kit.IconText(Currency.Coin, out textCoinNum, textSize).Named("coin"));
        objBonus = AddChild(Kit.IconText(null, out textBonusNum, textSize).Named("bonus"));
    }

    public void Show(Order order)
    {
        var coins = order.GetTotalCoinValue();
        (objCoin.Active, textCoinNum.Text) = (coins > 0, $"{coins}");

        // A bonus such as "gem^2" gives the icon's name and the number 2. Text that does not parse
        // hides this part, and its old icon and number stay unseen.
        objBonus.Active = Amount.TryParse(order.bonus, out var bonus);
        if (!objBonus.Active) return;

        objBonus.Require<Picture>("image").ShowIcon(bonus.Name);
        textBonusNum.Text = $"{bonus.Count}";
    }
}
