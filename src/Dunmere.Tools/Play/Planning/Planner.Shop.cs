using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The shop: one purchase at the test store in the whole run, the pass of the first event that the player has played.
// The pass only adds a second track of event rewards, so the story never waits for it.
public sealed partial class Planner
{
    /// <summary>The player means to buy, so the store's dialog is answered rather than closed.</summary>
    public static bool IsShopping =>
        GameData.userBank.spendUSD == 0 && Events.isEventActive && Events.isContentAssetsReady
        && GameData.userEventData is { token: > 0, isEventVIP: false };

    static UseControls? BuyEventPass() => IsShopping
        ? new UseControls("buy the event's pass at the test store", ShownIn("msg_test_store", "btn_buy"),
            ShownIn(EventPage, "btn_purchase_vip"), ShownIn(EventPage, "btn_vip"), EventButton)
        : null;
}
