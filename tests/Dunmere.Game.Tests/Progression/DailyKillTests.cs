/*
 * Checks that four kinds of claim reach the disk as a whole, by copying the data folder while a
 * game runs and starting a new game from each copy. The first copy is taken right after the claims
 * and must load as the state before them; the second, after a second of game time, must load as
 * the state after them. Claims reads that state from the static game data, so it describes
 * whichever game is running at the time.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Progression;

/// <summary>A game killed in the middle of a claim comes back with the reward and its mark together, or with neither.</summary>
public sealed class DailyKillTests : IDisposable
{
    /// <summary>
    /// Folders made by Snapshot, which Dispose deletes after the test, whether it passed or failed.
    /// </summary>
    readonly List<string> copies = [];

    static int Held(string item) => Inventory.Instance.GetItemNum(item);

    /// <summary>
    /// Puts the marks and the rewards in one tuple, so that a mark saved without its payment, or
    /// the reverse, breaks the equality. The quest list must exist by the time this is called.
    /// </summary>
    static (bool bonus, bool quest, bool delivered, int tokens, int coins) Claims() =>
        (GameData.userMiscData.isClaim, GameData.userDailyQuest.questList![3].isClaim, GameData.userTrailQuestData.isDelivered[0],
            GameData.userOnboarding.onboardingToken, Held("coin"));

    public void Dispose()
    {
        foreach (var copy in copies) Directory.Delete(copy, recursive: true);
    }

    [Fact]
    public void NoClaimOfTheDayIsPaidTwiceOrLostWhenTheGameIsKilled()
    {
        (bool, bool, bool, int, int) before, after;
        string killedAtOnce, killedLater;
        // The block disposes of this game before the copies are started, as the games share static
        // state.
        using (var game = new StoryGame(prepare: () =>
               {
                   (GameData.functionUnlock.unlockDailyBonus, GameData.functionUnlock.unlockDailyQuest) = (true, true);
                   GameData.functionUnlock.unlockTrailQuest = true;
               }))
        {
            GameData.allPlot.Clear();
            StoryGame.Act(ActionType.CompleteQuest, "2_1");
            DailyQuestSystem.Instance.UnlockSystem();
            GameData.userDailyQuest.questList![3].num = 5;
            GameData.userOnboarding.onboardingTaskList![0][0].num = 5;
            foreach (var (item, count) in new[] { ("wood", 900), ("stone", 800), ("carrot", 700), ("plank", 600) })
                Inventory.Instance.Add(item, count);
            TrailQuestSystem.Instance.ResetItemRequestList();
            game.Run(6);
            // Puts the prepared state on disk, so that the first copy has exactly the values in
            // before to fall back to.
            game.Save();
            before = Claims();

            // No game time passes between the four claims and the first copy, so that copy shows
            // what a kill in the same moment would leave.
            DailybonusSystem.Instance.OnClaim();
            DailyQuestSystem.Instance.OnClaim(3);
            TrailQuestSystem.Instance.Delivery(0);
            OnboardingSystem.Instance.OnSlotTask(0, Vector2.Zero);
            after = Claims();
            killedAtOnce = Snapshot(game);
            game.Run(1);
            killedLater = Snapshot(game);
        }

        // Without this, claims that did nothing would satisfy both checks below.
        Assert.NotEqual(before, after);
        Assert.Equal(before, ClaimsAfterStartingFrom(killedAtOnce));
        Assert.Equal(after, ClaimsAfterStartingFrom(killedLater));
    }

    /// <summary>The data folder as a kill would leave it now.</summary>
    string Snapshot(HeadlessGame game)
    {
        Background.Settle();
        var copy = Directory.CreateTempSubdirectory("dunmere-killed-").FullName;
        // Noted before the files are copied, so that the folder is deleted even if a copy fails.
        copies.Add(copy);
        foreach (var file in Directory.EnumerateFiles(game.DataDir, "*", SearchOption.AllDirectories))
        {
            // The path relative to the data folder keeps subfolders in place.
            var target = Path.Combine(copy, Path.GetRelativePath(game.DataDir, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }

    static (bool, bool, bool, int, int) ClaimsAfterStartingFrom(string dataDir)
    {
        using var game = new HeadlessGame(dataDir: dataDir).Play();
        return Claims();
    }
}
