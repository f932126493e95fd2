/*
 * Tests the page of event packs, from the list that InitEventPack builds to paging, buying and
 * selling out. The constructor records every badge number sent for the event pack pin, and the
 * tests read the latest as the number of packs still for sale. Neighbouring packs are present on
 * the page together, so BuyButton finds a purchase button by its pack's panel.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;

namespace Dunmere.Tests.Shop;

public sealed class EventPackTests : YardTest
{
    readonly List<int> badges = [];

    /// <summary>
    /// Pins of other features use the same event, so they are told apart by name.
    /// </summary>
    public EventPackTests() => EventManagerCustom.StartListening<PinArgs>(EventName.OnRefreshPinUI,
        pin => { if (pin.name == "eventpack") badges.Add(pin.pinNum); }, UI.Instance);

    static Widget BuyButton(string pack) => HeadlessHost.Shown<SlotPackView>().Single(panel => panel.Name == pack)
        .SelfAndDescendants().OfType<Widget>().First(widget => widget.Name == "btn_purchase");

    [Fact]
    public void TheEventsPacksShowInTableOrderAndEachSellsOutAtItsLimit()
    {
        // The names come in the wrong order and with one that the table lacks. The result must
        // drop that name and follow the table, which leaves two packs and a badge of 2.
        PackSystem.Instance.InitEventPack(["pack_e15_regatta", "pack_event_unknown", "pack_e7_kite"]);
        Assert.Equal(["pack_e7_kite", "pack_e15_regatta"], PackSystem.Instance.listPack.Select(pack => pack.name));
        Assert.Equal(2, badges[^1]);

        PackSystem.Instance.Open();
        Assert.Null(HeadlessHost.FindShown("btn_previous"));
        // The second pack's panel already counts as shown while the first is in view, so being
        // shown is not enough: its button must not be clickable until the page has moved.
        Assert.False(HeadlessHost.CanClick(BuyButton("pack_e15_regatta")));
        yard.Press("btn_next");
        Assert.Null(HeadlessHost.FindShown("btn_next"));
        var gems = GameData.GetGem();
        yard.Game.Run(0.5f);
        yard.Game.Click(BuyButton("pack_e15_regatta"));
        yard.Press("msg_test_store/main/btn_buy");
        KillAndRestart();

        Assert.Equal((gems + 400, 1), (GameData.GetGem(), GameData.userEventData.eventPackPurchasedRecord["pack_e15_regatta"]));
        // The list is set up again after the restart. The saved record marks one pack as sold out,
        // so the badge falls from 2 to 1.
        PackSystem.Instance.InitEventPack(["pack_e15_regatta", "pack_e7_kite"]);
        Assert.Equal(1, badges[^1]);
        // Calls the purchase directly, without the button, to check that the limit is enforced
        // there too: a tip appears and the store stays closed.
        PackSystem.Instance.OnPurchase("pack_e15_regatta");
        yard.Game.Run(0.2f);
        Assert.Contains(HeadlessHost.Shown<Label>(), label => label.Text == Texts.Get("tip/sold_out"));
        Assert.Null(HeadlessHost.FindShown("msg_test_store"));
    }

    [Fact]
    public void APageDraggedAlongShowsTheNextPackAndAReopenedPageStartsAgainAtTheFirst()
    {
        PackSystem.Instance.InitEventPack(["pack_e15_regatta", "pack_e7_kite"]);
        // The first round ends on the second pack, so the second round finds btn_next again only
        // if reopening goes back to the first.
        for (var opening = 0; opening < 2; opening++)
        {
            PackSystem.Instance.Open();
            yard.Game.Run(0.5f);
            Assert.Equal(2, HeadlessHost.Shown<SlotPackView>().Count());
            Assert.Equal(["dot_0", "dot_1"], HeadlessHost.FindShown("pagination")!.Children.Select(dot => dot.Name));
            Assert.NotNull(HeadlessHost.FindShown("btn_next"));

            var packs = HeadlessHost.FindShown("packs")!;
            // Dragging 400 to the left brings in the next pack. The second running lets the page
            // come to rest before the buttons are checked.
            yard.Game.Drag(packs.Centre, packs.Centre - new Vector2(400, 0));
            yard.Game.Run(1);
            Assert.Null(HeadlessHost.FindShown("btn_next"));
            Assert.True(HeadlessHost.CanClick(BuyButton("pack_e15_regatta")));
            yard.Press("pack/main/btn_close");
        }
    }

    [Fact]
    public void ASinglePackHasNoArrows()
    {
        PackSystem.Instance.InitEventPack(["pack_e7_kite"]);
        PackSystem.Instance.Open();
        yard.Game.Run(0.5f);
        Assert.Null(HeadlessHost.FindShown("btn_previous"));
        Assert.Null(HeadlessHost.FindShown("btn_next"));
        Assert.NotNull(HeadlessHost.FindShown("btn_purchase"));
    }
}
