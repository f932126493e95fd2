/*
 * Fills the window from the events SeasonSystem raises and passes taps back to it, without
 * changing season data itself. OpenUI sets the title, picture, timer, frame and pass badge, which
 * then stay until the next opening. RefreshUI updates the token count, the pass button and the
 * visible page, while the task, reward and perk handlers each fill their own page.
 */
namespace Dunmere.Online;

/// <summary>The page "season": the running season's tasks, its two reward tracks and the pass's perks.</summary>
public sealed partial class UISeason : UIBase
{
    const int MostFlyingTokens = 16;
    const float TokenSeconds = 1, TokenGap = 0.05f;
    const float TutorialSeconds = 1.5f;
    /// <summary>
    /// Level 1 reads as 5 percent, level 3 as 15.
    /// </summary>
    const int PercentPerPerkLevel = 5;

    public override void CloseActivePage() => SeasonSystem.Instance.Close();

    protected override void Subscribe()
    {
        Listen<SeasonArgs>(EventName.OpenSeasonUI, OpenUI);
        Listen(EventName.CloseSeasonUI, CloseUI);
        Listen<SeasonArgs>(EventName.RefreshSeasonUI, RefreshUI);
        Listen<SeasonClaimArgs>(EventName.OnClaimSeasonUI, OnClaimUI);
        Listen<SeasonTaskArgs>(EventName.RefreshSeasonTaskUI, OnRefreshTaskUI);
        Listen<SeasonRewardArgs>(EventName.RefreshSeasonRewardUI, OnRefreshRewardUI);
        Listen<SeasonPerkArgs>(EventName.RefreshSeasonPerkUI, OnRefreshPerkUI);
    }

    void OpenUI(SeasonArgs args)
    {
        OpenUI(args.functionCloseUI);
        timer.Init(args.seasonTimeRemain);
        // Drops the prefix, so "SEASON 16" puts just "16" into the translated title. The match is
        // case-sensitive, and a name without the prefix goes in whole.
        textTitle.Text = Texts.Format("ui/season/season_id", args.seasonName.Replace("SEASON ", ""));
        windowPanel.Style = args.isVIP ? GoldWindow : Theme.Window;
        imgPass.Show(args.isVIP ? "icon_seasonpass_gold" : "icon_seasonpass_silver");
        imgPicture.Show("season_" + args.seasonMonth);
    }

    void RefreshUI(SeasonArgs args)
    {
        textToken.Text = args.seasonToken.ToString();
        btnPass.Active = !args.isVIP;
        // Tab and page positions are the enum's value less one, so value 1 shows page 0; OnTab
        // below adds the one back.
        tabs.Selected = (int)args.tabType - 1;
        foreach (var (index, page) in pages.Index()) page.Active = index == tabs.Selected;
    }

    void OnRefreshTaskUI(SeasonTaskArgs args)
    {
        counterDailyTask.InitDayCounter(Texts.Get("dynamic/season_daily_task_reset_x"));
        // Zip stops at the shorter side: a list of two tasks fills slots 0 and 1 and leaves slot 2
        // as it was.
        foreach (var (slot, task) in dailySlots.Zip(args.dailyTaskList)) slot.Init(isDaily: true, task);
        foreach (var (slot, task) in mainSlots.Zip(args.mainTaskList)) slot.Init(isDaily: false, task);
    }

    void OnRefreshRewardUI(SeasonRewardArgs args) => scroll.Refresh(args);

    void OnRefreshPerkUI(SeasonPerkArgs args)
    {
        var isVIP = SeasonSystem.Instance.userSeasonData.isVIP;
        // With the pass the text gives the percentage for the level; without it the level is
        // ignored and the locked text shown.
        string Text(int level, string lockedKey) =>
            isVIP ? Texts.Format("ui/season/perk_coin", level * PercentPerPerkLevel) : Texts.Get(lockedKey);
        foreach (var panel in perkPanels) panel.Off.Active = !isVIP;
        // Levels are matched by position, order at 0 and dock at 1; a missing entry counts as
        // level 0.
        perkPanels[0].Text.Text = Text(args.perkLevelArray.ElementAtOrDefault(0), "ui/season/perk_coin_order");
        perkPanels[1].Text.Text = Text(args.perkLevelArray.ElementAtOrDefault(1), "ui/season/perk_coin_dock");
    }

    void OnClaimUI(SeasonClaimArgs args)
    {
        // One icon flies per token up to the cap. A claim of 25 sends 16 icons, the last with an
        // offset of 15 * 0.05 = 0.75.
        for (var i = 0; i < Math.Min(args.tokenNum, MostFlyingTokens); i++)
        {
            UIVFXManager.Instance.PlayFlyerToTargetFX(
                "token_season", new Vector2(args.posX, args.posY), transToken.Centre, TokenSeconds, i * TokenGap);
        }
    }

    void OnTab(int index) => SeasonSystem.Instance.OnTab((SeasonTabType)(index + 1));

    static void OnPurchaseSeasonPass() => SeasonSystem.Instance.OnPurchaseSeasonPass();

    static void TriggerTutorial() => TutorialSystem.Instance.StartTemplateTutorial("tutorial_season", TutorialSeconds);
}
