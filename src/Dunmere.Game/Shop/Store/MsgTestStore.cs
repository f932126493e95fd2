/*
 * Asks the player to confirm a test purchase and reports the outcome through the callback. Only
 * the buy button answers Bought; cancel, the close button and the back key answer Cancelled, and
 * all go through Answer.
 */
namespace Dunmere.Shop;

/// <summary>The purchase dialog of the test store. It says plainly that no money changes hands.</summary>
public sealed class MsgTestStore(string productID, string price, Action<StoreOutcome> ended) : MsgBase
{
    bool answered;

    public override bool MustStay => true;

    public override bool OnBackKey()
    {
        Answer(StoreOutcome.Cancelled);
        return true;
    }

    protected override Node Layout() =>
        Notice("msg/test_store/title",
            Kit.Image("msg_test_store", PictureSize),
            Paragraph("msg/test_store/text"),
            Kit.Text(Texts.Format("msg/test_store/product", ProductName.Of(productID), price)).Named("product"),
            Row(32,
                Kit.Button("msg/cancel", Tone.Plain, () => Answer(StoreOutcome.Cancelled)).Named("btn_cancel"),
                Kit.Button("msg/test_store/buy", Tone.Go, () => Answer(StoreOutcome.Bought)).Named("btn_buy")
                    .Set(button => button.IgnoresDoubleClicks = true)))
            .With(Kit.CloseButton(() => Answer(StoreOutcome.Cancelled)).CentredAt(Anchors.TopRight, -22, -16));

    void Answer(StoreOutcome outcome)
    {
        if (answered) return;

        // Set before closing and calling back, so a second press, or a call made from within
        // either, cannot report twice. StoreManager accepts no other purchase until this answer
        // arrives.
        answered = true;
        OnClose();
        ended(outcome);
    }
}
