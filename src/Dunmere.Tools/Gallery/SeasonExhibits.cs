/*
 * Fills the season pass and the mailbox with made-up player data and opens them on a chosen tab.
 * OpenSeason always runs RunSeason first, which replaces both the season's definition and the
 * player's progress, so each exhibit starts from the same tasks and differs only in tab, pass and
 * tokens. RunSeason is public and opens no window, so other code can use the same season without
 * showing it.
 */
using Dunmere.Headless;
using Dunmere.Server.Storage;

namespace Dunmere.Tools;

/// <summary>The season pass on each tab, without and with the pass, and the mailbox with a mail open.</summary>
public static class SeasonExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_season", _ => OpenSeason(SeasonTabType.Task, isVIP: false, tokens: 40)),
        new("page_season_rewards", _ => OpenSeason(SeasonTabType.Reward, isVIP: false, tokens: 130)),
        new("page_season_pass", _ => OpenSeason(SeasonTabType.Reward, isVIP: true, tokens: 130)),
        new("page_season_outfit", _ => OpenSeason(SeasonTabType.Reward, isVIP: true, tokens: 14 * SeasonSystem.RewardMilestone)),
        new("page_season_perks", _ => OpenSeason(SeasonTabType.Perk, isVIP: true, tokens: 130)),
        new("page_mailbox", OpenMailbox),
    ];

    static void OpenSeason(SeasonTabType tab, bool isVIP, int tokens)
    {
        RunSeason(isVIP, tokens);
        SeasonSystem.Instance.Open();
        // The tab is chosen after opening, because it is the open window that switches.
        SeasonSystem.Instance.OnTab(tab);
    }

    /// <summary>The third season, half way through, as far as its tasks and claims go.</summary>
    public static void RunSeason(bool isVIP, int tokens)
    {
        var seasons = SeasonSystem.Instance;
        // The definition is a bundled file that must be there, as the result is used without a
        // check for null.
        var definition = System.Text.Encoding.UTF8.GetString(BundledStorage.Read("season/s3.json")!);
        seasons.seasonData = SaveJson.Parse<SeasonData>(definition);
        // Both claim lists below must have exactly this length. With 14 rewards there are 16
        // steps: the free list is two claimed, 13 open and one claimed, and the pass list is one
        // entry followed by 15 zeros. An empty reward list would make the count of repeats
        // negative, which throws.
        var steps = seasons.seasonData.rewardList!.Count + 2;
        // The daily tasks cover three states: done but not claimed, under way, and claimed. The
        // end time lies nine days, or 777,600 seconds, after now, and totaltime below is set to
        // the same span.
        seasons.userSeasonData = new UserSeasonData
        {
            seasonID = "s3", isVIP = isVIP, seasonToken = tokens, seasonEndTime = TimeManager.Instance.Now + 9 * 86_400,
            perkOrderLevel = isVIP ? 2 : 0, perkDockLevel = isVIP ? 1 : 0,
            dailyList =
            [
                new() { action = ActionType.Harvest, target = "carrot", targetNum = 8, doneNum = 8 },
                new() { action = ActionType.Clear, target = "stone", targetNum = 10, doneNum = 4 },
                new() { action = ActionType.Order, target = "orderboard", targetNum = 6, doneNum = 6, isClaimed = true },
            ],
            mainList =
            [
                new() { action = ActionType.Craft, target = "plank", targetNum = 9, doneNum = 2 },
                new() { action = ActionType.LoadCargo, target = "dock", targetNum = 9, doneNum = 0 },
                new() { action = ActionType.Clear, target = "tree", targetNum = 15, doneNum = 11 },
            ],
            isClaimedList = [1, 1, .. Enumerable.Repeat(0, steps - 3), 1],
            isClaimedVIPList = [isVIP ? 1 : 0, .. Enumerable.Repeat(0, steps - 1)],
        };
        seasons.isSeasonOn = true;
        seasons.totaltime = 9 * 86_400;
    }

    static void OpenMailbox(HeadlessGame game)
    {
        // The mails are handed over before the mailbox opens. The switch to the player's tab comes
        // before OpenMail, so that index 0 picks the long mail to the player and not the first of
        // the system's.
        var mailbox = MailboxSystem.Instance;
        mailbox.Show(
            system:
            [
                new() { ID = 1, title = "Spring fair on the island", text = "Bring your best carrots!", timeLeft = "200000", link = "https://example.org" },
                new() { ID = 2, title = "Thank you for playing", text = "A little gift from all of us.", reward2 = "gem^20&energy^10", read = true },
            ],
            user:
            [
                new() { ID = 3, title = "Sorry for the wait", text = "The dock was shut for a whole day while the harbour master mended the crane. Here is a little something for your trouble, with our thanks for your patience.", reward2 = "coin^500&gem^15&star_lens^2", timeLeft = "500000" },
            ]);
        mailbox.Open();
        mailbox.Refresh(MailboxSystem.TAB_PLAYER);
        mailbox.OpenMail(0);
        game.Run(1);
    }
}
