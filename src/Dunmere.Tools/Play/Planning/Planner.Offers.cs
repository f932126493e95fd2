using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The offers beside the story that cost nothing: a look into the piggy banks, the bank's daily gift, the rating prompt
// and the day's video for a bomb.
public sealed partial class Planner
{
    bool hasLookedIntoPiggyBank;

    /// <summary>A full piggy bank is broken with money, so the player only looks at what it holds.</summary>
    UseControls? LookIntoPiggyBank()
    {
        var button = UIRight.Instance.btnPiggy;
        if (hasLookedIntoPiggyBank || !GameData.functionUnlock.unlockDailyMap) return null;

        hasLookedIntoPiggyBank = UI.Instance.IsActive(PiggyBankSystem.Page);
        return !hasLookedIntoPiggyBank && button.ActiveInHierarchy ? new UseControls("look into the piggy bank", button) : null;
    }

    /// <summary>The bank's daily tab begins with a free gift, once a day; it draws the day's offers when first shown.</summary>
    UseControls? TakeBankGift()
    {
        var taken = GameData.userBank.dailyItem;
        var free = taken.Keys.FirstOrDefault(item => item.Contains("free"));
        if (!GameData.functionUnlock.unlockDailyMap || (free != null && taken[free] > 0)) return null;

        var dailyTab = ShownIn(BankSystem.Page, $"tab_{UIBank.TabOf(BankType.Daily)}");
        var gift = dailyTab is TextButton { Tone: Tone.Info } && free != null
            ? ShownIn(BankSystem.Page, free, "btn_purchase")
            : null;
        return Try("take the bank's daily gift", UI.Instance.IsActive(BankSystem.Page), gift, dailyTab, UITop.Instance.coin);
    }

    /// <summary>The prompt is offered on the first map of a sitting; the player gives five stars and takes the thanks.</summary>
    UseControls? AnswerRating()
    {
        var button = UIBottom.Instance.btnRate;
        if (!button.Active && !Shown<PopupRate>().Any()) return null;

        var isRated = ShownIn("rate", "star5", "image") is Picture { Sprite.Key: "star_mark" };
        return Try("rate the game", Shown<PopupRate>().Any(), ShownIn("rate", "btn_claim"),
            isRated ? ShownIn("rate", "btn_confirm") : ShownIn("rate", "star5"), button);
    }

    /// <summary>The day's video for a bomb is watched from the booster's window, on a map.</summary>
    public static bool WantsVideo => GameData.functionUnlock.unlockBooster
        && AdAllowance.Of(AdsType.Bomb) is { Remain: > 0 } allowance && allowance.Remain == allowance.Limit;

    /// <summary>The times that the booster was opened for today's video, which the player gives up after a few.</summary>
    int boosterOpensForVideo;

    /// <summary>The booster is open for the day's video, rather than for its lesson or a bomb.</summary>
    public bool IsOpenForVideo => WantsVideo && boosterOpensForVideo > 0;

    UseControls? WatchVideo()
    {
        const int MostOpens = 5;
        if (!WantsVideo)
        {
            boosterOpensForVideo = 0;
            return null;
        }
        if (!UIBottom.Instance.btnBooster.ActiveInHierarchy || boosterOpensForVideo >= MostOpens) return null;

        boosterOpensForVideo++;
        return new UseControls("open the booster for the day's video", UIBottom.Instance.btnBooster);
    }
}
