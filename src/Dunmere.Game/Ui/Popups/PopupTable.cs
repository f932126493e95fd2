/*
 * Maps each popup name to a function that builds the popup. UIPopup looks up the requested name,
 * calls the function for a fresh instance, mounts it and then passes the request to SetData, which
 * is why the functions take no arguments. The names must match those used by PopupManager exactly,
 * including case; an unknown one gives a warning and a toast instead of a popup.
 */
namespace Dunmere.Ui;

/// <summary>Every popup, by the name that <see cref="PopupManager"/> asks for. One line each, in alphabetical order.</summary>
public static class PopupTable
{
    /// <summary>
    /// The dictionary is made once, but no popup exists until its function is called. Entries are
    /// set by index, so a repeated name would silently replace the earlier line instead of
    /// throwing.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<PopupBase>> Popups { get; } = new Dictionary<string, Func<PopupBase>>
    {
        ["booster"] = () => new PopupBooster(),
        ["chapter_bonus"] = () => new PopupChapterBonus(),
        ["control"] = () => new PopupControl(),
        ["daily_level"] = () => new PopupDailyLevel(),
        ["energy"] = () => new PopupEnergy(),
        ["hourglass"] = () => new PopupHourglass(),
        ["language"] = () => new PopupLanguage(),
        ["new_version"] = () => new PopupNewVersion(),
        ["promo_chapter_bonus_vip"] = () => new PopupPromoChapterBonusVIP(),
        ["promo_season_pass"] = () => new PopupPromoSeasonPass(),
        ["promo_starter_kit"] = () => new PopupPromoStarterKit(),
        ["promo_sub_vip"] = () => new PopupPromoSubVIP(),
        ["promo_trigger_energy"] = () => new PopupPromoTriggerEnergy(),
        ["promo_trigger_gem"] = () => new PopupPromoTriggerGem(),
        ["quicktap"] = () => new PopupQuicktap(),
        ["rate"] = () => new PopupRate(),
        ["redeem"] = () => new PopupRedeem(),
        ["reopen_level"] = () => new PopupReopenLevel(),
        ["rule_earn_coin"] = () => new PopupRuleEarnCoin(),
        ["sidebar"] = () => new PopupSidebar(),
        ["star_lens"] = () => new PopupStarLens(),
        ["star_level"] = () => new PopupStarLevel(),
        ["update_reward"] = () => new PopupUpdateReward(),
        ["upgrade"] = () => new PopupUpgrade(),

        // The crown and star boards.
        ["leaderboard_crown"] = () => new PopupLeaderboardCrown(),
        ["leaderboard_star"] = () => new PopupLeaderboardStar(),
        ["rank_crown"] = () => new PopupRankCrown(),
        ["rule_rank_crown"] = () => new PopupRuleRankCrown(),
    };
}
