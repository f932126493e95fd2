using Dunmere.Headless;
using Dunmere.Tests.Units;

namespace Dunmere.Tests.Shop;

public sealed class EventPackTests : YardTest
{
    readonly List<int> badges = [];

    public EventPackTests() => EventManagerCustom.StartListening<PinArgs>(EventName.OnRefreshPinUI,
        pin => { if (pin.name == "eventpack") badges.Add(pin.pinNum); }, UI.Instance);

    [Fact]
    public void TheEventsPacksShowInTableOrderAndEachSellsOutAtItsLimit()
    {
        PackSystem.Instance.InitEventPack(["pack_event_festival", "pack_event_unknown", "pack_event_lantern"]);
        Assert.Equal(["pack_event_lantern", "pack_event_festival"], PackSystem.Instance.listPack.Select(pack => pack.name));
        Assert.Equal(2, badges[^1]);

        PackSystem.Instance.Open();
        Assert.Null(HeadlessHost.FindShown("btn_previous"));
        yard.Press("btn_next");
        Assert.Null(HeadlessHost.FindShown("btn_next"));
        var gems = GameData.GetGem();
        yard.Press("btn_purchase");
        yard.Press("msg_test_store/main/btn_buy");
        KillAndRestart();

        Assert.Equal((gems + 400, 1), (GameData.GetGem(), GameData.userEventData.eventPackPurchasedRecord["pack_event_festival"]));
        PackSystem.Instance.InitEventPack(["pack_event_festival", "pack_event_lantern"]);
        Assert.Equal(1, badges[^1]);
        PackSystem.Instance.OnPurchase("pack_event_festival");
        yard.Game.Run(0.2f);
        Assert.Contains(HeadlessHost.Shown<Label>(), label => label.Text == Texts.Get("tip/sold_out"));
        Assert.Null(HeadlessHost.FindShown("msg_test_store"));
    }

    [Fact]
    public void ASinglePackHasNoArrows()
    {
        PackSystem.Instance.InitEventPack(["pack_event_lantern"]);
        PackSystem.Instance.Open();
        yard.Game.Run(0.5f);
        Assert.Null(HeadlessHost.FindShown("btn_previous"));
        Assert.Null(HeadlessHost.FindShown("btn_next"));
        Assert.NotNull(HeadlessHost.FindShown("btn_purchase"));
    }
}
