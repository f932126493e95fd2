/*
 * Cuts purchases and claims short by ending the game soon after the deciding click, then compares
 * what the player holds after the next start with what was held before. Flows describes each case
 * as data: how to set it up, what to click, what it pays and which count it raises. The one test
 * method runs a flow through all Endings in the same game, so each Arrange method has to undo what
 * the previous round left behind. Each round saves before it measures, because a killed game can
 * only come back to what was saved.
 */
using static Dunmere.Tests.Decoration.CollectorGame;

namespace Dunmere.Tests.Decoration;

/// <summary>Whenever the game ends, the next start finds a purchase or a claim either done in full or not at all.</summary>
public class InterruptionTests
{
    const string Cabin = "zivu_cabin", Sawmill = "sawmill";

    /// <summary>
    /// Clicks are split at commas, so a widget name may hold spaces but no comma. In the gains a
    /// negative amount is a price: "coin^-160&amp;beauty^10" expects 160 coins fewer and 10 beauty
    /// more.
    /// </summary>
    static readonly Dictionary<string, Flow> Flows = new()
    {
        ["room"] = new(OpenRoom, "bubble/bed,btn_purchase", "coin^-1&beauty^10",
            () => RoomSystem.Instance.allRoomData.GetValueOrDefault(Cabin)?.roomLevel ?? 0),
        ["beauty"] = new(OpenBeauty, "cell 4/main/small", "gem^10", () => GameData.userBeautyDict[4] ? 1 : 0),
        ["decoration"] = new(() => OpenShop(bought: 0), "cell 0 to 1/theme,cell 0 to 1/decor/slot/scale/btn_buy,btn_purchase",
            "coin^-160&beauty^10", () => Controller.unitSystem.GetUnitList<UnitObject>("d2_barrel").Count),
        ["theme"] = new(() => OpenShop(bought: 1), "main/reward", "gem^30",
            () => GameData.userDecorationShop.CheckThemeIsCollected("seaside") ? 1 : 0),
        ["enhancement"] = new(OpenEnhancement, "btn_up,tip/btn_upgrade", "coin^-100&copper_ingot^-1",
            () => GameData.userIntensifyData.GetIntenLevel(Sawmill)),
        ["outfit"] = new(OpenWardrobe, "cell 1,btn_wear", "coin^-600", () => GameData.userskinData.unlockSkin.Count),
        ["card set"] = new(OpenAlbum, "btn_claim", "gem^100", () => GameData.userCard.IsRewardClaimed("village") ? 1 : 0),
        ["collection set"] = new(FindCollectionSet, "inventory,pages/tab_1,btn_claim", "gem^5", () => -CollectionSet.Min(Held)),
        ["pinata"] = new(() => PinataSystem.Instance.AddPoint(500, default), "pinata,btn_claim", "gem^5&coin^200",
            () => PinataSystem.Instance.isFull ? 0 : 1),
    };

    /// <summary>How, and how many seconds after the deciding click, the game ends.</summary>
    static readonly (bool IsKilled, float Seconds)[] Endings = [(false, 0), (true, 0), (false, 0.5f), (true, 0.5f), (true, 1)];

    public static TheoryData<string> FlowNames => [.. Flows.Keys];

    /// <summary>
    /// The test uses the first set only, and its item names serve both to fill the inventory and to
    /// measure progress.
    /// </summary>
    static IEnumerable<string> CollectionSet => InventoryCollectionModule.Sets().First().Select(item => item.name);

    [Theory]
    [MemberData(nameof(FlowNames))]
    public void AFlowThatIsCutShortPaysInFullOrNotAtAll(string name)
    {
        var flow = Flows[name];
        var (clicks, gains) = (flow.Clicks.Split(','), Amount.ParseList(flow.Gains).ToList());
        using var game = new CollectorGame();
        // Enough for all five rounds of the dearest flow, the outfit at 600 coins a round.
        Inventory.Instance.Add(Currency.Coin, 100_000);
        foreach (var (isKilled, seconds) in Endings)
        {
            flow.Arrange();
            GameSaver.Instance.SaveNow();
            var before = Ledger();
            // The clicks before the last only lead up to the decision. The last is made
            // separately, so that the seconds are counted from it.
            game.Tap(clicks[..^1]);
            game.WaitFor(clicks[^1]);
            game.Click(clicks[^1]);
            game.Run(seconds);
            game.Leave(isKilled);

            var change = Ledger().Zip(before, (now, then) => now - then).ToList();
            // One changed amount is enough to demand the whole result, so a price taken without
            // its goods fails. No change at all passes only when the game ended before a full
            // second.
            var isDone = seconds >= 1 || change.Any(amount => amount != 0);
            if (isDone) Assert.Equal([1, .. gains.Select(gain => gain.Count)], change);
        }

        // Progress comes first and the amounts follow in the order of the gains, which lines up
        // with the expected list that starts with 1.
        int[] Ledger() => [flow.Progress(), .. gains.Select(gain => Held(gain.Name))];
    }

    static void OpenRoom()
    {
        RoomSystem.Instance.allRoomData.Clear();
        RoomSystem.Instance.OpenRoom(Cabin, "unit/zivu_cabin");
    }

    static void OpenBeauty()
    {
        GameData.userBeautyDict[4] = false;
        // Adds the difference to 100, so beauty starts each round at the same value whatever it
        // was.
        UserProfileManager.Instance.AddBeauty(100 - Held(Currency.Beauty));
        BeautySystem.Instance.Open();
    }

    static void OpenShop(int bought)
    {
        // With 0 bought all eight pieces are still for sale. With 1 the theme is complete and its
        // reward, reset in the next statement, can be claimed.
        GameData.userDecorationShop = new() { decorDict = { ["seaside"] = [.. Enumerable.Repeat(bought, 8)] } };
        GameData.userDecorationShop.themeDict["seaside"] = 0;
        DecorationShopSystem.Instance.Open();
    }

    static void OpenEnhancement()
    {
        // Back at level 0 the next upgrade is the first one again, so each round has the same
        // price of 100 coins and one copper ingot.
        Array.Clear(GameData.userIntensifyData.intenDict[Sawmill]);
        Inventory.Instance.Add("copper_ingot", 1);
        Menu.Instance.seletedObj = UnitManager.Instance.GetCraftBuildingObject(Sawmill);
        IntensifySystem.Instance.Open();
    }

    static void OpenWardrobe()
    {
        // Without a season the wardrobe lists no season's outfit before the raincoat.
        SeasonSystem.Instance.seasonData = null;
        GameData.userskinData.unlockSkin.Remove("raincoat");
        WardrobeSystem.Instance.Open();
    }

    static void OpenAlbum()
    {
        GameData.userCard.cardDict["village"] = [.. Enumerable.Repeat(1, UserCardData.CardsPerSet)];
        CardSystem.Instance.Open();
    }

    static void FindCollectionSet()
    {
        // One more of each item completes the set. Claiming uses one of each, so the smallest
        // count drops by one and its negative, the flow's progress, rises by one.
        foreach (var item in CollectionSet) Inventory.Instance.Add(item, 1);
    }

    /// <param name="Clicks">The last of them decides.</param>
    /// <param name="Progress">A count that the flow raises by one.</param>
    sealed record Flow(Action Arrange, string Clicks, string Gains, Func<int> Progress);
}
