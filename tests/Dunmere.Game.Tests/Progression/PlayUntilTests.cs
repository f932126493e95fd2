using Dunmere.Headless;
using Dunmere.Tests.Units;
using Dunmere.Tools;

namespace Dunmere.Tests.Progression;

/// <summary>The playthrough refuses a quest to stop at that the road can never reach, and says why, and owes what it met.</summary>
public sealed class PlayUntilTests
{
    /// <summary>A coupon comes only with an order made after the shop opens, so its gem offer is owed once one has come.</summary>
    [Fact]
    public void ACouponOrdersGemOfferIsOwedOnlyOnceTheBoardHasOfferedOne()
    {
        const string Coupon = "orders: a coupon order's gem offer";
        using var kept = new KeptGame("chapter_2");
        using var game = kept.Play();
        foreach (var order in GameData.userOrder.userOrderList) order.isCoupon = false;
        var features = new FeatureLog(game.Clock);
        GameData.functionUnlock.unlockShop = false;
        features.Look(chapter: 2, isSitting: true);
        GameData.functionUnlock.unlockShop = true;

        LookOnTwoDays();
        Assert.DoesNotContain(Coupon, features.Owed.Select(feature => feature.Name));

        OrderSystem.Instance.DebugCouponOrder();
        LookOnTwoDays();
        Assert.Contains(Coupon, features.Owed.Select(feature => feature.Name));

        void LookOnTwoDays()
        {
            for (var day = 0; day < 2; day++)
            {
                game.Clock.Advance(TimeSpan.FromDays(1));
                features.Look(chapter: 2, isSitting: true);
            }
        }
    }

    /// <summary>The puzzle is solved, and the same move leaves its map: the solve still counts for that map.</summary>
    [Fact]
    public void APuzzleSolvedInTheMoveThatLeavesItsMapIsMet()
    {
        const string Puzzle = "irrigation: each map's puzzle solved";
        using var yard = new UnitYard();
        var features = new FeatureLog(yard.Game.Clock);
        // The run begins before the puzzle is in sight, so that it is owed.
        var sluice = UnitYard.Named<TriggerObject>("sluice");
        sluice.triggerType = TriggerType.Fix;
        features.Look(chapter: 2, isSitting: true);
        sluice.triggerType = TriggerType.Puzzle;
        features.Look(chapter: 2, isSitting: true);
        Assert.Contains(Puzzle, features.Owed.Select(feature => feature.Name));

        var player = new Player(yard.Game, new Journal(yard.Game.Clock));
        yard.Click("sluice");
        yard.Press("btn_confirm");
        for (var turn = 0; turn < 100 && UI.Instance.IsActive(IrrigateSystem.Page); turn++) player.Settle();
        yard.Game.ChangeMap(Map.Home);
        features.Look(chapter: 2, isSitting: true);

        Assert.DoesNotContain(Puzzle, features.Owed.Select(feature => feature.Name));
    }

    [Theory]
    [InlineData("10_16", "it only says that the story goes on, and the road ends with 10_15")]
    [InlineData("1_5", "it is done already, and the story is at 2_1")]
    [InlineData("11_1", "there is no such quest")]
    [InlineData("2_1", null)]
    [InlineData("10_15", null)]
    public void AQuestThatCannotBeReachedIsRefused(string until, string? reason)
    {
        using var kept = new KeptGame("chapter_2");
        using var game = kept.Play();

        Assert.Equal(reason, Playthrough.RefusalToPlayUntil(until));
    }
}
