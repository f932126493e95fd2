/*
 * Picks one mail with a gift to claim and lists the controls that lead to it, from the claim
 * button back to the menu.
 */
using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The mailbox: a mail with a gift is opened, read and its gift claimed, once.
public sealed partial class Planner
{
    const string UIMailboxPage = "mailbox";

    static UseControls? ClaimMail()
    {
        var mailbox = MailboxSystem.Instance;
        static bool HasGift(Mail mail) => mail.IsClaimShown && mail.Amounts().Count > 0;
        var (system, user) = (mailbox.SystemMails.FirstOrDefault(HasGift), mailbox.UserMails.FirstOrDefault(HasGift));
        if ((system ?? user) is not { } mail) return null;

        // Rows are matched by title alone, so among shown mails that share one the first row is
        // taken.
        var row = Shown<MailRow>().FirstOrDefault(row => row.Title == mail.title)?.SelfAndDescendants().OfType<Widget>()
            .FirstOrDefault(widget => widget.Name == "btn");
        // A system mail wins when both lists hold a gift, so the tab must follow that choice.
        var tab = ShownIn(UIMailboxPage, "catagory", system != null ? "tab_0" : "tab_1");
        return new UseControls("claim a mail's gift", ShownIn("mail_detail", "btn_claim"), row, tab,
            ShownIn("entries", "btn_mailbox"), UITop.Instance.btnHamburger);
    }
}
