/*
 * Draws one mail from a MailSlot and answers a tap with that mail's index. The constructor builds
 * the widgets once, and Show overwrites everything that differs between mails, so a row can be
 * filled again for another one.
 */
namespace Dunmere.Online;

/// <summary>One mail in the list: its title, the days it has left, and whether it was opened or has a gift waiting.</summary>
public sealed class MailRow : Panel
{
    readonly Button button;
    readonly Label text, textTime;
    readonly Widget iconClosed, iconOpen, pin, slot;
    Action<int>? open;

    public MailRow() : base(null, "mail")
    {
        Size = new Vector2(580, 120);
        // The tap reads open and Index when it happens, not when the row is built, so a refilled
        // row opens the mail it shows now. Before the first Show there is no callback and a tap
        // does nothing.
        button = AddChild(Kit.Tappable("btn", () => open?.Invoke(Index),
            new Panel(Theme.Card).Stretch(),
            Row(18,
                Group("icon", iconClosed = Kit.Image("icon_mail_closed", 84).Named("close"), iconOpen = Kit.Image("icon_mail_open", 84).Named("open")).Sized(84),
                Column(6,
                    text = new Label("", Theme.ButtonSize, "text") { Color = Theme.Ink, IsPlain = true, MaxWidth = 340, Wraps = false },
                    textTime = Kit.Text("", Theme.SmallSize).Named("text_time")),
                slot = Kit.Image("gift1", 72).Named("slot")),
            pin = Kit.Badge()).Sized(580, 120));
    }

    public int Index { get; private set; }

    public string Title => text.Text;

    public bool IsRead => iconOpen.Active;

    public bool HasGift => slot.Active;

    public void Show(MailSlot mail, Action<int>? onOpen)
    {
        (Index, open) = (mail.index, onOpen);
        text.Text = mail.title;
        textTime.Text = Texts.Format("dynamic/day_x_left", mail.dayLeft);
        slot.Active = !mail.isClaim;
        ShowRead(mail.isRead);
    }

    /// <summary>
    /// The badge and the closed icon go together and the open icon is their opposite; IsRead takes
    /// its answer from that icon.
    /// </summary>
    public void ShowRead(bool isRead) => (pin.Active, iconClosed.Active, iconOpen.Active) = (!isRead, !isRead, isRead);
}
