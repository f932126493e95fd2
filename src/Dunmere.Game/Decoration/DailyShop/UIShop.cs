/*
 * Draws the shop window and keeps no shop data of its own. Subscribe ties it to the shop's events:
 * opening shows the page with the book shut, and refreshing fills a fixed row of cards from the
 * event's arrays. A click on a card goes back through the event's functionString, so the rules of
 * buying stay with the sender.
 */
namespace Dunmere.Decoration;

/// <summary>The daily shop: today's decorations and the time until the next, with its book lying over them.</summary>
public sealed class UIShop : UIBase
{
    readonly SlotShopView[] slots = [.. Enumerable.Range(0, ShopSystemLegacy.DailyItems).Select(_ => new SlotShopView())];
    readonly ShopBook book = new();
    UITextCounter counter = null!;

    public override bool OnBackKey()
    {
        // The back key shuts the book first; the next press reaches the page itself.
        if (!book.Active) return base.OnBackKey();

        book.Active = false;
        return true;
    }

    protected override Node Layout()
    {
        var window = Kit.Window("main", 1440, out var title, out btnClose,
            Row("header", 16, Kit.Caption("ui/shop/daily_hint"), Kit.Countdown(out var time)),
            Row("container", 16, slots),
            Kit.HelpButton(TriggerTutorial).CentredAt(Anchors.TopRight, -112, -16));
        title.Text = Texts.Get("ui/shop/daily_title");
        counter = time.Add<UITextCounter>();
        return window;
    }

    protected override void Subscribe()
    {
        Node.AddChild(book);
        Listen(EventName.OpenShopUI, OpenShopUI);
        Listen(EventName.RefreshShopUI, RefreshShopUI);
        Listen(EventName.OpenShopCollectionUI, book.ShowThemes);
        Listen(EventName.OpenShopCollectionDetailUI, book.ShowPage);
        Listen(EventName.CloseShopUI, CloseUI);
        Listen(EventName.KillShopUI, KillPage);
    }

    void OpenShopUI(EventArgs e)
    {
        OpenUI(e.functionCloseUI);
        book.Active = false;
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = "beauty&coin&gem" });
    }

    void RefreshShopUI(EventArgs e)
    {
        counter.Init(e.intValue);
        // With three pieces on sale, cards 0 to 2 are shown and 3 and 4 are hidden.
        foreach (var (i, slot) in slots.Index()) slot.Active = i < e.stringArray.Length;
        // The arrays run in parallel, so index i means the same piece in each. Entries beyond the
        // number of cards are dropped.
        foreach (var (i, name) in e.stringArray.Take(slots.Length).Index())
        {
            var price = Amount.Parse(e.stringArray2[i]);
            slots[i].SetData(name, price, beauty: e.intArray2[i], left: e.intArray[i], () => e.functionString?.Invoke(name));
        }
    }

    static void TriggerTutorial() => TutorialSystem.Instance.StartTemplateTutorial("tutorial_decor", 1.5f);
}
