/*
 * Checks the book that counts cleared sources by theme and pays for them: gems for one source
 * cleared often enough, and a higher energy maximum for a whole theme. The tests start from
 * Unlocked, which announces the plot that opens the book, and then feed it through Cleared, which
 * triggers the same kind of event that the system listens to. Claims are made through the window's
 * buttons or by calling TravelogueSystem directly, and the counts are read from the saved data.
 */
using Dunmere.Headless;
using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tests.Progression;

public class TravelogueTests
{
    const string Home = "c_dunmere", Later = "c_downs";

    static UserTravelogueData Saved => GameData.userTravelogue;

    static TravelogueSystem Log => TravelogueSystem.Instance;

    static int Held(string item) => Inventory.Instance.GetItemNum(item);

    /// <summary>
    /// The kind is looked up because the event has to carry it beside the name; a name that is not
    /// in allSource is sent with SourceType.None. The event is triggered once for each clear, so
    /// the count grows by single steps.
    /// </summary>
    static void Cleared(string source, int times = 1)
    {
        var kind = GameData.allSource.GetValueOrDefault(source)?.sourceType ?? SourceType.None;
        for (var i = 0; i < times; i++)
        {
            EventManager.TriggerEvent(EventName.OnAction,
                new EventArgs { action = ActionType.Clear, stringValue = source, sourceType = kind });
        }
    }

    /// <summary>
    /// Plots are removed so that no dialog gets in the way. The oak is cleared before the plot
    /// ends, on purpose: that clear comes too early and must not appear in any later count.
    /// </summary>
    static StoryGame Unlocked()
    {
        var game = new StoryGame();
        GameData.allPlot.Clear();
        Cleared("oak");
        StoryGame.Act(ActionType.EndPlot, FunctionUnlockArgs.TraveloguePlot);
        game.Run(5);
        return game;
    }

    /// <summary>A second chapter, not yet reached, whose package brings one source, listed first.</summary>
    static void AddLaterChapter()
    {
        GameData.allDLC[Later] = new DLC { label = Later, chapter = 2, displayName = "dlc/dunmere", character = "jaki" };
        var sources = GameData.allSource.Values.ToList();
        GameData.allSource.Clear();
        // The dictionary is emptied and filled again with the new source at the front, since
        // simply adding it would list it after the others.
        foreach (var source in sources.Prepend(new Source { name = "brook_reeds", theme = Later, sourceType = SourceType.Grass }))
            GameData.allSource[source.name] = source;
    }

    [Fact]
    public void OnlyClearsOfSourcesInReachedChaptersAfterTheUnlockAreRecorded()
    {
        using var game = Unlocked();
        AddLaterChapter();
        Cleared("oak", 2);
        Cleared("weeds");
        Cleared("brook_reeds");
        StoryGame.Act(ActionType.Clear, "pine");
        Cleared("star");
        // Only the two oaks cleared after the unlock remain. The weeds, the star, the pine sent
        // without a kind and the reeds of the chapter not yet reached leave no entry, not even one
        // of zero.
        Assert.Equal(new Dictionary<string, int> { ["oak"] = 2 }, Saved.travelogueSourceDict[Home]);
        Assert.False(Saved.CheckIsContainTheme(Later));

        Log.Open();
        var toasts = game.Toasts();
        var locked = Shown<SlotTravelogueContentViewRow>().First(slot => slot.data?.sourceName == "brook_reeds");
        Assert.True(locked.Find<Widget>("main/lock")!.ActiveInHierarchy);
        game.Click(locked.Find<Button>("main")!);
        Assert.Equal("You have not travelled that far yet.", toasts[^1]);
        // Clicking the locked source gives a message but must not move the selection to it or add
        // a second one.
        Assert.Single(Shown<SlotTravelogueContentViewRow>(), slot => slot.data?.isSelected == true);

        // The next chapter counts from the moment it opens, without a restart.
        GameData.allMap["c2"] = [new Map { group = "c2", mapName = "c2_1", iconName = "map_wood" }];
        HeadlessGame.OpenChapter("c2");
        Cleared("brook_reeds");
        Assert.Equal(1, Saved.GetSourceNum(Later, "brook_reeds"));
    }

    [Fact]
    public void ASourcePaysGemsThroughItsCharacterAgainAndAgainAndAWholeThemeRaisesTheEnergyMaximumOnce()
    {
        using var game = Unlocked();
        var oak = GameData.allSource["oak"];
        // Clearing exactly as often as the target says is enough for one reward.
        Cleared("oak", oak.clearRewardTarget);
        Assert.Equal(1, Saved.CheckClaimableRewardNum());

        Log.Open();
        game.WaitToClick("line_0/slot_4/main");
        var gems = Held("gem");
        game.WaitToClick("source/btn_claim");
        game.WaitToClick("btn_confirm");
        game.Run(2);
        // Paying sets the count back to zero but keeps the source's entry, so it still counts as
        // found for the theme.
        Assert.Equal((gems + 5, 0, true), (Held("gem"), Saved.GetSourceNum(Home, "oak"), Saved.CheckIsContaineSource(Home, "oak")));
        // Repeats the payment itself, past the window and the chat: with the count back at zero it
        // must give nothing.
        Log.DoneClaimSource(Home, "oak", TravelogueSystem.SourceReward);
        Assert.Equal(gems + 5, Held("gem"));
        Cleared("oak", oak.clearRewardTarget);
        Assert.True(Saved.CheckIsSourceClaimable(Home, "oak", oak.clearRewardTarget));

        // One clear of each source is enough for the theme's reward, which asks that all are found
        // and not that their targets are reached.
        foreach (var source in GameData.allSource.Values.Where(source => source.theme == Home)) Cleared(source.name);
        Log.Open();
        var maximum = GameData.userProfile.maxEnergy;
        game.WaitToClick("header/btn_claim");
        game.Run(1);
        Assert.Equal(maximum + 1, GameData.userProfile.maxEnergy);
        Assert.False(UI.Instance.IsActive(TravelogueSystem.Page));
        // A direct second claim must leave the maximum alone, as this reward comes once, unlike
        // the gems for a source.
        Log.OnClaimFindAllSourceReward(Home);
        Assert.Equal(maximum + 1, GameData.userProfile.maxEnergy);

        game.Reload();
        Assert.True(Saved.CheckIsSourceGroupClaimed(Home));
    }

    [Fact]
    public void ABookWithoutItsUsualFirstSourceOrAnyThemeStillOpens()
    {
        using var game = Unlocked();
        var shown = new List<string>();
        EventManagerCustom.StartListening<TravelogueSourceInfoArgs>(EventName.OnTravelogueInfoUI, args => shown.Add(args.targetName));
        Log.Open();
        // The book opens on the first source of its theme in the order of allSource, so no
        // particular name has to exist.
        Assert.Equal(GameData.allSource.Values.First(source => source.theme == Home).name, shown[^1]);

        // No source now belongs to a theme that the book shows, so opening it has nothing to
        // select: the event does not come a second time and no header is drawn.
        foreach (var source in GameData.allSource.Values) source.theme = "shared";
        Log.Open();
        game.Run(1);
        Assert.Single(shown);
        Assert.Empty(Shown<SlotTravelogueHeaderView>());
    }

    /// <summary>The chat's words are missing, and for the second theme there is no part after "_" to look them up by.</summary>
    [Theory]
    [InlineData(Home)]
    [InlineData("dunmere")]
    public void GemsArePaidAlsoWithoutTheChatsWords(string theme)
    {
        using var game = Unlocked();
        GameData.allLocalizationDialog.Remove("chat/chat_travelogue_dunmere");
        // Both names lead to the same chapter data, so the cases differ only in the theme's name.
        // The oak and the list of themes have to follow it, or the clears would be counted under
        // another theme.
        GameData.allDLC[theme] = GameData.allDLC[Home];
        var oak = GameData.allSource["oak"];
        oak.theme = theme;
        Log.themeList.Add(theme);
        Cleared("oak", oak.clearRewardTarget);

        var gems = Held("gem");
        Log.OnClaimSource(theme, "oak");
        game.WaitToClick("btn_confirm");
        game.Run(2);
        Assert.Equal((gems + 5, 0), (Held("gem"), Saved.GetSourceNum(theme, "oak")));
    }
}
