/*
 * Drives the season window purely through events, so no widget is touched here. Open shows the
 * page, raises OpenSeasonUI and picks the task tab; OnTab then sends that tab's own data first and
 * the shared token, pass and tab state second, through Refresh. The field tab is the state they
 * share: None means closed, and both Close and OnTab return early depending on it.
 */
namespace Dunmere.Online;

public sealed partial class SeasonSystem
{
    const string Page = "season";

    public void Open()
    {
        if (seasonData == null)
        {
            Toast.Show("tip/season_not_ready");
            return;
        }

        UI.Instance.OpenPage(Page);
        EventManagerCustom.TriggerEvent(EventName.OpenSeasonUI, new SeasonArgs
        {
            functionCloseUI = Close,
            seasonMonth = seasonData.seasonMonth,
            seasonName = seasonData.seasonName ?? "",
            isVIP = userSeasonData.isVIP,
            seasonTimeRemain = totaltime,
        });

        // Season "s16" gives 16 - 16 + 1 = 1 and so "skin_mimo_premium_01^1". An earlier season,
        // or an id NumberOf can't read, gives 0 or less and leaves the reward as it was.
        var skinSeason = NumberOf(userSeasonData.seasonID) - FirstSkinSeason + 1;
        if (skinSeason > 0) firstRewardVIP = $"skin_mimo_premium_0{skinSeason}^1";
        // Has to run before OnTab, because RefreshTask sends the main list as it stands. A list
        // that is only partly filled is drawn anew as a whole.
        if (userSeasonData.mainList.Count < TasksPerList) ResetMainTask();
        OnTab(SeasonTabType.Task);
    }

    public void Close()
    {
        if (tab == SeasonTabType.None) return;

        tab = SeasonTabType.None;
        EventManagerCustom.TriggerEvent(EventName.CloseSeasonUI);
    }

    public void OnTab(SeasonTabType next)
    {
        // Choosing the tab already shown does nothing, so Open gets its first redraw because Close
        // put tab back to None.
        if (next == tab) return;

        tab = next;
        Action redraw = next switch
        {
            SeasonTabType.Task => RefreshTask,
            SeasonTabType.Reward => RefreshReward,
            SeasonTabType.Perk => RefreshPerk,
            _ => () => { }
            ,
        };
        redraw();
        Refresh();
    }

    public void Refresh() => EventManagerCustom.TriggerEvent(EventName.RefreshSeasonUI,
        new SeasonArgs { tabType = tab, seasonToken = userSeasonData.seasonToken, isVIP = userSeasonData.isVIP });

    public void RefreshTask()
    {
        EventManagerCustom.TriggerEvent(EventName.RefreshSeasonTaskUI,
            new SeasonTaskArgs { dailyTaskList = userSeasonData.dailyList, mainTaskList = userSeasonData.mainList });
        CheckPin();
    }

    public void RefreshPerk() => EventManagerCustom.TriggerEvent(EventName.RefreshSeasonPerkUI, new SeasonPerkArgs
    {
        isVIP = userSeasonData.isVIP,
        perkLevelArray = [userSeasonData.perkOrderLevel, userSeasonData.perkDockLevel],
    });

    /// <summary>The pass comes from the shop's offer, which calls back once it is bought and granted.</summary>
    public void OnPurchaseSeasonPass() => PopupManager.Instance.OnPromoSeasonPass(() =>
    {
        // Close first, so that tab is None again and Open's OnTab redraws; Open then reads isVIP
        // afresh for the frame and badge.
        Close();
        Open();
    });
}
