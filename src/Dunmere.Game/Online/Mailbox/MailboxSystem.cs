/*
 * Loads the player's mails when the home map is first about to open and hands them to the window
 * through events. Init waits for that action, Load posts the request, and OnMailData replaces both
 * lists and redraws. Refresh is the way to every redraw here: it makes its tab the current one,
 * then sends the slots with OpenMail as their callback. OpenMail looks a slot's index up in the
 * current tab's list, so an index means nothing without currentTab.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dunmere.Online;

/// <summary>
/// Keeps the mailbox: system mails for every player and mails for this one, fetched once a run and kept in memory.
/// The backend holds what was read and claimed.
/// </summary>
public sealed partial class MailboxSystem : Singleton<MailboxSystem>
{
    public const string TAB_SYSTEM = "system", TAB_PLAYER = "player";
    const string Page = "mailbox";

    List<Mail> listSystemMail = [], listUserMail = [];
    string currentTab = TAB_PLAYER;
    bool isOpen;

    public bool mailUnread { get; private set; }

    public string CurrentTab => currentTab;

    public IReadOnlyList<Mail> SystemMails => listSystemMail;

    public IReadOnlyList<Mail> UserMails => listUserMail;

    public void Init() => EventManager.StartListening(EventName.OnAction, OnAction, this);

    void OnAction(EventArgs e)
    {
        if (e is not { action: ActionType.PreOpenMap, stringValue: Map.Home }) return;

        // The listener goes before the request is sent, so later visits to the home map do not
        // fetch the mails again.
        EventManager.StopListening(EventName.OnAction, OnAction);
        Load();
    }

    public void Load()
    {
        var request = JsonConvert.SerializeObject(new { userId = BackendUserManager.Instance.userID });
        NetUtil.ExecutePost(this, NetConstant.MAIL_GET_MAIL_DATA, request, null, OnMailData);
    }

    void OnMailData(string text)
    {
        var reply = new BackendReply(text);
        Log.Information("getMailData, code: {Code}, msg: {Message}", reply.Code, reply.Message);
        if (!reply.IsSuccess) return;

        (listSystemMail, listUserMail) = (Mails(reply.Data?["allPlayerMailData"]), Mails(reply.Data?["userMailData"]));
        // The type is tested before the cast, so a missing, null or non-boolean value reads as
        // false instead of throwing.
        mailUnread = reply.Data?["mailUnread"]?.Type == JTokenType.Boolean && (bool)reply.Data["mailUnread"]!;
        Refresh(currentTab);
    }

    /// <summary>A malformed mail is left out, rather than the whole list.</summary>
    static List<Mail> Mails(JToken? list)
    {
        var mails = new List<Mail>();
        // A missing list, or one that is no array, gives an empty list.
        foreach (var item in list as JArray ?? [])
        {
            try
            {
                // A JSON null in the array gives no mail and is skipped. The nulls inside a mail
                // are cleared before it is listed, since Mail calls methods on its texts
                // unchecked.
                if (item.ToObject<Mail>() is { } mail) mails.Add(mail.WithoutNulls());
            }
            catch (Exception error) when (error is JsonException or ArgumentException or FormatException or OverflowException)
            {
                Log.Warning("A mail is malformed: {Fault:l}", error.Message);
            }
        }
        return mails;
    }

    /// <summary>Puts mails in place as if the backend had sent them, for the gallery.</summary>
    public void Show(List<Mail> system, List<Mail> user) => (listSystemMail, listUserMail) = (system, user);

    public void Open()
    {
        UI.Instance.OpenPage(Page);
        isOpen = true;
        EventManagerCustom.TriggerEvent(EventName.OpenMailboxUI, new MailArgs { functionCloseUI = CloseUI });
        Refresh(TAB_SYSTEM);
    }

    public void CloseUI()
    {
        // The flag falls before the event is raised, so a second call, even from a listener, ends
        // here and the event goes out once for each opening.
        if (!isOpen) return;

        isOpen = false;
        EventManagerCustom.TriggerEvent(EventName.CloseMailboxUI);
    }

    /// <summary>
    /// Asking for a list also switches currentTab to it; a caller that only wants to look must pass
    /// the tab that is current already.
    /// </summary>
    public List<Mail> getMailList(string tab)
    {
        currentTab = tab;
        return tab == TAB_SYSTEM ? listSystemMail : listUserMail;
    }

    public int CheckPinSystem() => listSystemMail.Count(mail => !mail.read);

    public int CheckPinUser() => listUserMail.Count(mail => !mail.read);

    public void Refresh(string tab)
    {
        var list = getMailList(tab);
        // Both tabs are counted whichever is shown: with 2 unread system mails and none of the
        // player's, the pin stays on over the player's tab.
        var (system, user) = (CheckPinSystem(), CheckPinUser());
        EventManagerCustom.TriggerEvent(EventName.OnRefreshPinUI, new PinArgs { pinType = PinType.mailbox, isPinOn = system + user > 0 });
        // The isClaim of a slot is true when there is nothing to claim, the reverse of
        // IsClaimShown; MailRow turns it round again to show the gift.
        EventManagerCustom.TriggerEvent(EventName.RefreshMailboxUI, new MailArgs
        {
            slots = [.. list.Select((mail, index) => new MailSlot
            {
                index = index, title = mail.title, dayLeft = mail.DayLeft, isClaim = !mail.IsClaimShown, isRead = mail.read,
            })],
            pinSystemNum = system,
            pinUserNum = user,
            functionInt = OpenMail,
        });
    }
}
