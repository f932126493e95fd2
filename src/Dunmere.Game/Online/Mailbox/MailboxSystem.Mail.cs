using Newtonsoft.Json;

namespace Dunmere.Online;

public sealed partial class MailboxSystem
{
    /// <summary>The mail on the detail page; its claim acts on it, whatever tab a late reply makes current.</summary>
    Mail? openMail;

    public void OpenMail(int index)
    {
        var list = getMailList(currentTab);
        if (index < 0 || index >= list.Count) return;

        var mail = openMail = list[index];
        EventManagerCustom.TriggerEvent(EventName.OpenMailUI, new MailInfoArgs
        {
            index = index, title = mail.title, content = mail.text, link = mail.WebLink?.AbsoluteUri ?? "",
            isClaimed = mail.claimed, isRead = mail.read, mailRewards = mail.Rewards(), imageArray = mail.images,
            functionInt = OnClaim,
        });
        if (!mail.read) readMail(mail);
    }

    /// <summary>Shows the mail read at once, and unread again if the backend does not take it.</summary>
    void readMail(Mail mail)
    {
        var tab = currentTab;
        afterReadMail(tab, mail, success: true);
        var request = JsonConvert.SerializeObject(new { userId = BackendUserManager.Instance.userID, mailId = mail.ID, read = true });
        NetUtil.ExecutePost(this, NetConstant.MAIL_UPDATE_MAIL_DATA, request, null, text =>
        {
            var reply = new BackendReply(text);
            Log.Information("readMail, code: {Code}, msg: {Message}", reply.Code, reply.Message);
            if (!reply.IsSuccess) afterReadMail(tab, mail, success: false);
        }, () => afterReadMail(tab, mail, success: false));
    }

    /// <summary>Redraws the tab the mail is on; a failure no longer switches the tab under an open mail.</summary>
    void afterReadMail(string tab, Mail mail, bool success)
    {
        mail.read = success;
        var list = tab == TAB_SYSTEM ? listSystemMail : listUserMail;
        EventManagerCustom.TriggerEvent(EventName.ReadMailUI, new MailInfoArgs { index = list.IndexOf(mail), isRead = success });
        if (tab == currentTab) Refresh(tab);
        else EventManagerCustom.TriggerEvent(EventName.OnRefreshPinUI,
            new PinArgs { pinType = PinType.mailbox, isPinOn = CheckPinSystem() + CheckPinUser() > 0 });
    }

    /// <summary>Takes the open mail's attachments once the backend has marked them taken.</summary>
    public void OnClaim(int index)
    {
        if (openMail is not { IsClaimShown: true } mail) return;

        MessageManager.Instance.OnLoading();
        var request = JsonConvert.SerializeObject(new { userId = BackendUserManager.Instance.userID, mailId = mail.ID, claimed = true });
        NetUtil.ExecutePost(this, NetConstant.MAIL_UPDATE_MAIL_DATA, request, MessageManager.Instance.CloseLoading, text =>
        {
            var reply = new BackendReply(text);
            Log.Information("claimMail, code: {Code}, msg: {Message}", reply.Code, reply.Message);
            if (reply.IsSuccess) Grant(mail);
        });
    }

    void Grant(Mail mail)
    {
        mail.claimed = true;
        if (mail.IsBuilding)
        {
            LayoutSystem.Instance.GetBuilding(mail.BuildingName);
            ShowcaseManager.Instance.OnShowcasePickupBuilding(mail.BuildingName);
            CloseUI();
        }
        else if (mail.Amounts() is { Count: > 0 } amounts)
        {
            RewardSystem.Instance.GetReward(new Reward([.. amounts.Select(amount => amount.ToString())]));
            Refresh(currentTab);
        }
        else Refresh(currentTab);
        GameSaver.Instance.SaveLocal();
    }
}
