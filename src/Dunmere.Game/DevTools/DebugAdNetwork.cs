/*
 * Writes the state of the video ads, the store and the scheduled notices into text labels.
 * Enabling the tab and pressing its button both run OnDebugAdNetwork, which reads the managers and
 * rewrites the labels. Nothing here updates them in between, so the text is a snapshot of the last
 * reading.
 */
using static Dunmere.DevTools.DebugWidgets;

namespace Dunmere.DevTools;

/// <summary>The tab of the stand-ins for the video network, the store and the system's notices, whose state it shows.</summary>
public sealed class DebugAdNetwork : UIView
{
    /// <summary>
    /// Limits only the lines listed, not the count: with 7 notices waiting, the text says 7 and 4
    /// are listed.
    /// </summary>
    const int NoticesListed = 4;

    Label textState = null!, textStore = null!, textSubscription = null!, textNotices = null!, textWaiting = null!;

    protected override Node Layout() => Page(
        textState = Kit.Text().Named("text_state"),
        textStore = Kit.Text().Named("text_store"),
        textSubscription = Kit.Text().Named("text_subscription"),
        textNotices = Kit.Text().Named("text_notices"),
        textWaiting = Kit.Text(size: Theme.SmallSize).Named("text_waiting"),
        Buttons(Act("ad_network", OnDebugAdNetwork)));

    protected override void OnEnable() => OnDebugAdNetwork();

    /// <summary>The stand-ins have no test tools of their own, so this shows what they hold.</summary>
    public void OnDebugAdNetwork()
    {
        textState.Text = Texts.Get(ADManager.Instance.IsReady ? "ui/debug/ad_ready" : "ui/debug/ad_not_ready");
        ShowStore();
        ShowNotices();
    }

    void ShowStore()
    {
        var (store, bank) = (StoreManager.Instance, GameData.userBank);
        // Tells whether a purchase was under way at the moment of reading.
        var dialog = Texts.Get(store.IsBuying ? "ui/debug/store_buying" : "ui/debug/store_idle");
        textStore.Text = Texts.Format(store.IsTestStore ? "ui/debug/store_test" : "ui/debug/store_real", bank.spendUSD, dialog);
        textSubscription.Text = Texts.Get(bank.isSubVIP ? "ui/debug/store_vip" : "ui/debug/store_no_vip");
    }

    void ShowNotices()
    {
        var notices = MobileNotificationsManager.Instance;
        var setting = Texts.Get(SettingManager.Instance.notification ? "ui/debug/notice_on" : "ui/debug/notice_off");
        // Depends on whether the host supplies a ShowNotice handler; without one the text for the
        // log is chosen.
        var shown = Texts.Get(Stage.Host.ShowNotice != null ? "ui/debug/notice_system" : "ui/debug/notice_log");
        // Copied into a list once, so that the count and the lines below come from the same
        // reading.
        var waiting = notices.Scheduled.ToList();
        textNotices.Text = Texts.Format("ui/debug/notice_state", setting, shown, waiting.Count);
        textWaiting.Text = string.Join("\n", waiting.Take(NoticesListed));
    }
}
