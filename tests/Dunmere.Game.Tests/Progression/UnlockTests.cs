/*
 * Checks how features open as the story goes on, and how the showcases, dialogs and banners that
 * announce them follow one another. The tests trigger the actions that the unlocking listens to
 * and read the flags in GameData.functionUnlock, which change at once, while the windows need the
 * game to run. Several therefore look at the flags first, then let time pass and assert that
 * nothing is left covering the game.
 */
using static Dunmere.Headless.HeadlessHost;
using static Dunmere.Tests.Progression.StoryGame;

namespace Dunmere.Tests.Progression;

public class UnlockTests
{
    static FunctionUnlockArgs Flags => GameData.functionUnlock;

    [Fact]
    public void TheChapterMapOpensWithItsShowcaseThenItsPlotThenItsBanner()
    {
        using var game = new StoryGame("1_16");
        Act(ActionType.Order, "orderboard", 300);
        // Nothing has run since the action, so the flag, the lenses and the character are granted
        // right away and do not depend on the showcase being seen.
        Assert.True(Flags.unlockMap);
        Assert.Equal(3, Inventory.Instance.GetItemNum(StarSystem.StarLens));
        Assert.Contains("jaki", GameData.userCharacter.unlockList);

        // The plot's dialog has to wait for the showcase to be confirmed, however long that takes.
        Assert.False(game.TryRunUntil(() => UI.Instance.IsActive("dialog"), 4));
        game.WaitToClick("btn_ok");
        game.WaitToClick("btn_skip");
        Assert.Equal("Chapter Map", TextAt("banner/feature"));
        game.Run(4);

        Assert.True(CanClick(UIBottom.Instance.btnMap));
        game.AssertPlayable();
    }

    [Fact]
    public void EveryTriggerOpensItsFeatureAndTheBannersLeaveTheGamePlayable()
    {
        using var game = new StoryGame();
        // Without plots no dialog holds up the banners, so only the unlocking itself is tested.
        GameData.allPlot.Clear();
        (ActionType action, string name, Func<bool> isOpen)[] cases =
        [
            (ActionType.CompleteQuest, "1_4", () => Flags.unlockGem),
            (ActionType.CompleteQuest, "1_6", () => Flags is { unlockCoin: true, unlockFriendship: true }),
            (ActionType.CompleteQuest, "1_25", () => Flags is { unlockUpgrade: true, unlockSellItem: true }),
            (ActionType.CompleteQuest, "1_29", () => Flags.unlockShop),
            (ActionType.CompleteQuest, "4_2", () => Flags is { unlockDailyQuest: true, unlockSeason: true }),
            (ActionType.Get, "gachabox_common", () => Flags.unlockGacha),
            (ActionType.EndPlot, "044_mill", () => Flags.unlockDailyBonus),
            (ActionType.EndPlot, "s013_card", () => Flags.unlockCard),
            (ActionType.EndPlot, "045_black_soil_field", () => GameData.userQuest.sideQuestList.Count == 3),
        ];
        foreach (var (action, name, isOpen) in cases)
        {
            // The right name with the wrong action must open nothing. As the cases share one game,
            // this also proves that no earlier case has opened the feature.
            Act(ActionType.Find, name);
            Assert.False(isOpen(), name);
            Act(action, name);
            Assert.True(isOpen(), name);
        }
        FunctionUnlocker.Instance.OnUnlockAnimation("portal");
        // Long enough for the banners of all the cases, which have piled up since nothing ran
        // during the loop.
        game.Run(15);
        game.AssertPlayable();
    }

    [Fact]
    public void TheDailyQuestsBannerWaitsForTheMillOnlyInTheSittingThatOpenedThem()
    {
        using var game = new StoryGame("4_2");
        Act(ActionType.CompleteQuest, "4_2");
        Assert.True(FunctionUnlocker.Instance.IsAwaitingBanner("daily_quest"));
        Act(ActionType.EndPlot, FunctionUnlockArgs.DailyBonusPlot);
        // The plot's end releases the banner, which is then looked for by its icon inside an
        // UnlockBanner, since the same icon may be shown elsewhere.
        Assert.False(FunctionUnlocker.Instance.IsAwaitingBanner("daily_quest"));
        Assert.True(game.TryRunUntil(() => Shown<Picture>().Any(icon =>
            icon.Sprite?.Key == "daily_quest" && icon.GetInParent<UnlockBanner>() != null), 5));

        game.Reload();
        Assert.False(FunctionUnlocker.Instance.IsAwaitingBanner("daily_quest"));
    }

    [Fact]
    public void QuittingDuringAPlotDoesNotLoseTheFeatureThatItOpens()
    {
        using var game = new StoryGame("1_40");
        // Reaching the quest and loading it again must not open the feature; this makes sure that
        // the flag below comes from finishing the quest.
        game.Reload();
        Assert.False(Flags.unlockCard);
        Fulfil();
        game.Run(1);
        // The game is quit shortly after the quest is finished, before its plot has been read
        // through, and the feature still has to be there.
        game.Reload();
        Assert.True(Flags.unlockCard);
    }

    [Fact]
    public void ThePickupShowcasesCloseByThemselves()
    {
        using var game = new StoryGame();
        ShowcaseManager.Instance.OnShowPickupRelic(GameData.allRelic.Keys.First());
        game.Run(1);
        ShowcaseManager.Instance.OnShowcasePickupBuilding("windmill");
        // By now the relic's showcase was asked for 4 ago and the building's 3 ago, yet one is
        // still shown. The remaining 0.6 has to close it with no click.
        game.Run(3);
        Assert.NotNull(FindShown("showcase_pickup"));
        game.Run(0.6f);
        game.AssertPlayable();
    }
}
