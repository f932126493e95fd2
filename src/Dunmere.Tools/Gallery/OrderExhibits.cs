/*
 * Shows the order board with different orders selected, and the prompts and offers that go with
 * rewarded videos. OpenBoard replaces the player's orders with a fixed list, stocks the inventory,
 * opens the board and selects a slot, so its argument is an index into that list. OfferEnergy only
 * sets unlock flags and changes the map.
 */
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>The order board in its states, and the rewarded video with its buttons.</summary>
public static class OrderExhibits
{
    const float ScreenAtRestSeconds = 4;

    public static IEnumerable<Exhibit> All =>
    [
        new("page_order", _ => OpenBoard(selected: 0, bonusTier: 1)),
        new("page_order_waiting", _ => OpenBoard(selected: 3, bonusTier: 2)),
        new("page_order_video", _ => OpenBoard(selected: 4, bonusTier: 4)),
        new("msg_ad_ticket", _ =>
        {
            // The tickets are in the inventory before the request is made, so that the message
            // opens for a player who holds some.
            Inventory.Instance.Add(ADsController.Ticket, 3);
            ADsController.OnRequestHourglassAD(null);
        }),
        new("msg_video", game =>
        {
            // A player asks for a video on a screen at rest, which the video then holds still.
            game.Run(ScreenAtRestSeconds);
            ADManager.Instance.OnVideoAD("gallery", null);
        }),
        new("main_ad_reward", OfferEnergy, IsWindow: false),
    ];

    static void OpenBoard(int selected, int bonusTier)
    {
        // The order of this list matters, since the exhibits select by index: 0 is a plain order,
        // 3 the one with a cd of 245 and 4 the one marked isAD. Moving an entry changes what they
        // show.
        Order[] orders =
        [
            new() { customer = "shylock", bonus = "energy^8", requestList = ["carrot^4", "plank^2", "rope^1"] },
            new() { customer = "zivu", requestList = ["carrot^3"] },
            new() { customer = "jaki", bonus = "gem^1", isCoupon = true, requestList = ["stone_block^2", "wheat^6"] },
            new() { customer = "tenar", cd = 245, requestList = ["cotton^2"] },
            new() { customer = "zivu", bonus = "gem^2", isAD = true },
            new() { customer = "shylock", requestList = ["copper_ingot^3"] },
            new() { customer = "tenar", requestList = ["plank^1"] },
        ];
        // Each id equals the order's place in the list, so that ids and slots agree.
        foreach (var (id, order) in orders.Index()) order.id = id;
        GameData.userOrder.userOrderList = [.. orders];
        (GameData.userOrder.progress, GameData.userOrder.bonusTier) = (5, bonusTier);
        // Six carrots and one plank are enough for order 1 (three carrots) and order 6 (one
        // plank), while order 0 has its four carrots but still lacks a plank and the rope.
        Inventory.Instance.Add("carrot", 6);
        Inventory.Instance.Add("plank", 1);
        OrderSystem.Instance.Open();
        OrderSystem.Instance.OnOrderSlot(selected);
    }

    static void OfferEnergy(HeadlessGame game)
    {
        // The flags are set before the map change, so they are in force when the game enters the
        // map.
        GameData.functionUnlock.unlockBooster = GameData.functionUnlock.unlockGem = true;
        game.ChangeMap("test_1");
    }
}
