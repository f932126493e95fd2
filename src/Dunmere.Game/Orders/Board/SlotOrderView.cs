/*
 * Draws one order as a note and reports a tap on it to OrderSystem by its slot id. The window
 * builds it once and reuses it: Init fills and shows it, Clear hides it, and OnComplete plays it
 * out until the next Init brings it back.
 */
namespace Dunmere.Orders;

/// <summary>One place on the board, and the note pinned there: who orders, and what it pays.</summary>
public sealed class SlotOrderView : Panel
{
    const float Width = 250, Height = 168;
    const float PopSeconds = 0.3f;

    readonly Button objMain;
    readonly Panel objSelected, paper;
    readonly Widget objRewardGroup, objCD, objTick, objPin;
    readonly Picture customer;
    readonly OrderPay pay;
    readonly CooldownDisplay counterCD;

    public SlotOrderView(int id) : base(Theme.TrayHollow, $"slot_{id}")
    {
        Size = new Vector2(Width, Height);
        objMain = AddChild(Kit.Tappable("main", () => OrderSystem.Instance.OnOrderSlot(id),
            objSelected = new Panel(Theme.Selection).Stretch(new Insets(-12, -12)),
            paper = new Panel(Theme.Card).Stretch(),
            objRewardGroup = Row(8, customer = Kit.Icon(null, 88), pay = new OrderPay(Axis.Vertical, 2, 32)),
            objCD = Kit.Countdown(out var time).Named("cd"),
            objTick = Kit.Tick(110),
            Kit.Image("order_tack", 44).CentredAt(Anchors.Top, 0, -6),
            objPin = Kit.Badge().CentredAt(Anchors.TopRight, -16, -16)).Sized(Width, Height));
        counterCD = time.Add(new CooldownDisplay(seconds => time.Text = Utility.GetTimeFormat(seconds)));
    }

    public void Init(Order order)
    {
        // A coupon order takes the gem card even if it also has a bonus; the info card is for a
        // bonus alone.
        paper.Style = order.isCoupon ? Theme.GemCard : string.IsNullOrEmpty(order.bonus) ? Theme.Card : Theme.InfoCard;
        (objMain.Active, objTick.Active) = (true, false);
        (objCD.Active, objRewardGroup.Active) = (order.IsOnCD, !order.IsOnCD);
        counterCD.Follow(order);
        customer.Show(order.isAD ? "hud_ad" : $"icon_{order.customer}");
        pay.Show(order);
        RefreshPin(order.IsAllEnough());

        // Without this, a shrink still waiting from OnComplete would go on and hide the new order.
        objMain.KillTweens();
        objMain.Scale = Vector2.Zero;
        objMain.TweenScale(1, PopSeconds).SetEase(Ease.OutBack);
    }

    public void Clear() => objMain.Active = false;

    public void RefreshPin(bool isOn) => objPin.Active = isOn;

    public void ShowSelected(bool isSelected) => objSelected.Active = isSelected;

    public void OnComplete()
    {
        (objRewardGroup.Active, objPin.Active, objTick.Active) = (false, false, true);
        // The delay leaves the tick in view for 0.3 seconds before the note shrinks for another
        // 0.3.
        objMain.TweenScale(0, PopSeconds).SetDelay(PopSeconds).SetEase(Ease.InBack);
    }
}
