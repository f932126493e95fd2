/*
 * Draws what MailboxSystem's events carry and sends the player's taps back to it. A tab asks for a
 * Refresh, whose event refills the list and the badges; a row calls back with its index, and the
 * answer fills the detail card. The page keeps no mails of its own: what a button needs stays in
 * the event arguments its handler captured.
 */
namespace Dunmere.Online;

/// <summary>The page "mailbox": the mails of one tab, and one mail opened with its picture and attachments.</summary>
public sealed partial class UIMailbox : UIBase
{
    const float PopSeconds = 0.3f;

    public override void CloseActivePage() => MailboxSystem.Instance.CloseUI();

    protected override void Subscribe()
    {
        Listen<MailArgs>(EventName.OpenMailboxUI, OpenMailboxUI);
        Listen(EventName.CloseMailboxUI, CloseMailboxUI);
        Listen<MailArgs>(EventName.RefreshMailboxUI, RefreshMailboxUI);
        Listen<MailInfoArgs>(EventName.OpenMailUI, OpenMailUI);
        Listen<MailInfoArgs>(EventName.ReadMailUI, ReadMailUI);
    }

    void OpenMailboxUI(MailArgs args)
    {
        OpenUI(args.functionCloseUI);
        detail.Active = false;
        tabs.Selected = 0;
    }

    void CloseMailboxUI()
    {
        list.Show(0, (_, _) => { });
        detail.Active = false;
        CloseUI();
    }

    /// <summary>
    /// Nothing is drawn here: Refresh makes the tab current and its event comes back to
    /// RefreshMailboxUI.
    /// </summary>
    void OnTab(int index) => MailboxSystem.Instance.Refresh(index == 0 ? MailboxSystem.TAB_SYSTEM : MailboxSystem.TAB_PLAYER);

    void RefreshMailboxUI(MailArgs args)
    {
        // The tab follows the system's state, since a refresh can also come from a claim or from
        // the mails arriving.
        tabs.Selected = MailboxSystem.Instance.CurrentTab == MailboxSystem.TAB_SYSTEM ? 0 : 1;
        objTipNoMail.Active = args.slots.Length == 0;
        list.Show(args.slots.Length, (row, i) => row.Show(args.slots[i], args.functionInt));
        pinSystem.Show(args.pinSystemNum);
        pinUser.Show(args.pinUserNum);
    }

    void ReadMailUI(MailInfoArgs args)
    {
        // An index of -1, sent when the mail is no longer in its list, matches no row.
        foreach (var row in list.Cells.Where(row => row.Index == args.index)) row.ShowRead(args.isRead);
    }

    void OpenMailUI(MailInfoArgs args)
    {
        hubAttach.Active = args.imageArray.Length > 0;
        // The last mail's picture goes first, because the new one arrives later or, if refused or
        // unreadable, not at all.
        imgAttach.Sprite = null;
        if (args.imageArray is [var first, ..])
        {
            Log.Information("Load Email image: {Path}", first);
            MailPictures.Load(this, first, sprite => imgAttach.Sprite = sprite).Forget();
        }

        // The link arrives empty unless Mail.WebLink accepted it; an empty one does not parse,
        // which hides the link button and leaves room for the claim.
        var link = Uri.TryCreate(args.link, UriKind.Absolute, out var address) ? address : null;
        btnLink.Active = link != null;
        btnClaim.Active = link == null && !args.isClaimed && args.mailRewards.Length > 0;
        // Both buttons serve one mail after another, so the old handlers must go, or a tap would
        // also act for mails opened before.
        btnLink.Clicked.Clear();
        btnLink.Clicked.Add(() => Links.OpenWeb(link));
        btnClaim.Clicked.Clear();
        btnClaim.Clicked.Add(() =>
        {
            // Hidden before the callback, so a second tap cannot send the claim twice while the
            // reply is awaited.
            btnClaim.Active = false;
            args.functionInt?.Invoke(args.index);
        });

        detail.Active = true;
        mailDetailPage.Scale = Vector2.Zero;
        mailDetailPage.TweenScale(1, PopSeconds).SetEase(Ease.OutBack);
        textTitle.Text = args.title;
        textContent.Text = args.content;

        // More attachments than slots are all granted, but only those that fit are shown.
        foreach (var (i, slot) in rewardSlots.Index())
        {
            // Past the last attachment this is null and the slot is hidden: with 2 attachments,
            // slots 0 and 1 show and 2 and 3 do not.
            var reward = args.mailRewards.ElementAtOrDefault(i);
            slot.Active = reward is { itemName.Length: > 0 };
            if (slot.Active) slot.Show(reward!.itemName, reward.itemNum);
        }
        tick.Active = args.isClaimed;
    }

    void OnCloseMailDetailPage() => detail.Active = false;
}
