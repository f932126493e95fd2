/*
 * Builds the whole menu in Layout from two helpers: Entry makes a row that closes the menu and
 * then opens its target, and Link makes an Entry for a web address. What is shown depends on
 * unlocked functions, usable links and pins, all read once while building.
 */
namespace Dunmere.Ui;

/// <summary>The menu behind the top bar's button. Its badges are those of the moment when it opens.</summary>
public sealed class PopupSidebar : PopupBase
{
    protected override Node Layout()
    {
        var addresses = Game.Instance.Settings;
        Widget[] entries =
        [
            Entry("setting", "sidebar_setting", SettingManager.Instance.Open),
            Entry("daily_bonus", "chapter_daily", DailybonusSystem.Instance.Open, PinType.dailybonus)
                .ShownIf(GameData.functionUnlock.unlockDailyBonus),
            Entry("mailbox", "sidebar_mailbox", MailboxSystem.Instance.Open, PinType.mailbox),
            Entry("redeem", "sidebar_redeem", PopupManager.Instance.OnRedeem),
            Entry("support", "sidebar_support", OnSupport),
            Link("community", "hud_friendship", addresses.CommunityLink),
            Link("chat", "sidebar_chat", addresses.ChatLink),
        ];
        return Window("ui/sidebar/title", 580, Column("entries", 12, entries)).At(Anchors.TopRight, -56, -170);
    }

    /// <summary>
    /// Support is a page and not a popup, so it is taken from PageTable and mounted in the overlay
    /// group; without an entry there, only a toast appears.
    /// </summary>
    static void OnSupport()
    {
        if (PageTable.Pages.TryGetValue("support", out var create)) Mount(create(), "support", UI.Instance.groupOverlayPage);
        else Toast.ComingSoon();
    }

    Button Link(string name, string sprite, Uri? link) =>
        Entry(name, sprite, () => Links.Open(link)).ShownIf(Links.CanOpen(link));

    /// <summary>
    /// The menu closes before the target opens. A pin that is missing from PinDict counts as unset
    /// and shows no badge.
    /// </summary>
    Button Entry(string name, string sprite, Action open, PinType pin = PinType.none) =>
        Kit.Tappable($"btn_{name}", CloseThen(open),
                Row(20, Kit.Image(sprite, 72), Kit.Text(Texts.Get($"ui/sidebar/{name}"), Theme.ButtonSize)).At(Anchors.Left, 24),
                Kit.Badge().ShownIf(PinManager.Instance.PinDict.GetValueOrDefault(pin)))
            .Styled(Theme.Card).Sized(476, 94);
}
