/*
 * Builds the mailbox window: the tabs and the list of mails on the left, the detail card on the
 * right. Layout and Detail fill the widget fields while nesting the calls, so the fields hold null
 * until Layout has run. The event handlers of this class then only change what these widgets show.
 */
namespace Dunmere.Online;

public sealed partial class UIMailbox
{
    /// <summary>
    /// The list and the detail take 620 + 780 = 1400 of the 1500, which leaves 100 for the gap;
    /// widening one column means adjusting the others.
    /// </summary>
    const float Width = 1500, Height = 760, ListWidth = 620, DetailWidth = 780;
    public const int AttachmentSlots = 4;

    RecyclingList<MailRow> list = null!;
    Tabs tabs = null!;
    Badge pinSystem = null!, pinUser = null!;
    Widget objTipNoMail = null!, detail = null!, hubAttach = null!, tick = null!;
    Panel mailDetailPage = null!;
    Picture imgAttach = null!;
    Label textTitle = null!, textContent = null!;
    TextButton btnClaim = null!, btnLink = null!;
    ItemSlot[] rewardSlots = [];

    protected override Node Layout()
    {
        var window = Kit.Window("", Width, out var title, out btnClose,
            Row(Theme.Gap,
                Column("mails", 16,
                    tabs = Kit.Tabs(280, OnTab, "ui/mailbox/system", "ui/mailbox/player").Named("catagory"),
                    Group("list_area",
                        list = Kit.List(Axis.Vertical, ListWidth, Height - 110, new Vector2(ListWidth - 40, 120), () => new MailRow()),
                        objTipNoMail = Kit.Caption("ui/mailbox/no_mail").Named("tip_no_mail").CentredAt(Anchors.Centre, 0, 0))),
                detail = Group("detail", mailDetailPage = Detail()).Sized(DetailWidth, Height)));
        title.Text = Texts.Get("ui/mailbox/title");
        // The buttons stand in the order the tabs were named above, 0 for system and 1 for player.
        // OnTab and RefreshMailboxUI rely on the same numbers.
        pinSystem = AddBadge(tabs.Buttons[0]);
        pinUser = AddBadge(tabs.Buttons[1]);
        return window;
    }

    static Badge AddBadge(Widget tab) => tab.AddChild(Kit.Badge());

    /// <summary>
    /// The card sits inside the group "detail": the group is switched on and off, while the opening
    /// pop scales only the card.
    /// </summary>
    Panel Detail()
    {
        // The slots must exist before the card is built, because its row takes them from this
        // array. OpenMailUI later fills or hides each of them.
        rewardSlots = [.. Enumerable.Range(0, AttachmentSlots).Select(_ => Kit.ItemSlot(130))];
        return Kit.Card("mail_detail", DetailWidth, Height, Column(16,
            textTitle = new Label("", Theme.TitleSize, "title") { Color = Theme.Ink, IsPlain = true, MaxWidth = DetailWidth - 140 },
            hubAttach = Group("hub_attach", imgAttach = new Picture(null, "image") { Fit = PictureFit.Contain }.Sized(DetailWidth - 120, 230))
                .Sized(DetailWidth - 120, 230),
            // A letter has a page of its own, on which a long one is set smaller.
            textContent = new Label("", Theme.TextSize, "text") { Color = Theme.Ink, IsPlain = true, AlignsTop = true }
                .Sized(DetailWidth - 120, 200),
            Row("reward_container", 14, rewardSlots),
            Group("buttons",
                btnClaim = Kit.Button("ui/mailbox/claim", Tone.Go).Named("btn_claim"),
                btnLink = Kit.Button("ui/mailbox/link", Tone.Info).Named("btn_link"),
                tick = Kit.Tick(90)).Sized(320, 110)))
            .With(Kit.CloseButton(OnCloseMailDetailPage).Named("btn_close_detail").CentredAt(Anchors.TopRight, -64, -64));
    }
}
