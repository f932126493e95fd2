/*
 * Draws one trade as a card that can be tapped. Init writes the price, and Show redraws the goods
 * and the done state at each refresh. A tap only reports the slot's index; the window decides what
 * it means and answers through Choose. The trade button starts hidden and without a handler, which
 * the window supplies.
 */
namespace Dunmere.Orders;

/// <summary>One trade of the balloon: the goods it wants and the coins it pays. Chosen, it rises and offers to trade.</summary>
public sealed class SlotBalloonView : Button
{
    public const float Width = 210, Height = 380;
    const float Rise = 40;

    readonly Widget objMain, done, info;
    readonly ItemSlot goods;
    readonly Label price;

    public SlotBalloonView(int index, Action<int> onTap) : base($"slot_{index}")
    {
        (Size, Style) = (new Vector2(Width, Height), Theme.Card);
        AddChild(objMain = Column("main", 10,
            Group("",
                    goods = Kit.ItemSlot(170).Set(slot => slot.IgnoresPointer = true),
                    done = Kit.Tick(90).Named("done").Hidden(),
                    info = Kit.Image("bubble_lens", 54).Named("info").CentredAt(Anchors.TopRight, -4, -4).Hidden())
                .Sized(170, 200),
            Row("price", 6, Kit.Icon(Currency.Coin, 44), price = Kit.Text("", Theme.SmallSize))));
        AddChild(Trade = Kit.SmallButton("ui/balloon/trade", Tone.Go, null, 180).Named("btn_trade")
            .CentredAt(Anchors.Bottom, 0, 46).Hidden());
        Clicked.Bind(() => onTap(index));
        this.Sounding();
    }

    public TextButton Trade { get; }

    /// <summary>
    /// The lens doubles as the record of the choice, so hiding it by other means than Choose would
    /// also unchoose the slot.
    /// </summary>
    public bool IsChosen => info.Active;

    public void Init(BalloonOrder trade) => price.Text = $"{trade.rewardNum}";

    public void Show(BalloonOrder trade, bool isDone)
    {
        goods.ShowNeed(trade.target, Inventory.Instance.GetItemNum(trade.target), trade.targetNum);
        goods.Label.Active = !isDone;
        done.Active = isDone;
        Style = isDone ? Theme.DoneCard : Theme.Card;
    }

    public void Choose(bool isChosen)
    {
        // Only the inner column moves, so the card keeps its place in the row. The position is
        // absolute, 40 or 0, so choosing twice does not raise it further.
        objMain.LocalPosition = new Vector2(0, isChosen ? Rise : 0);
        (info.Active, Trade.Active) = (isChosen, isChosen);
    }
}
