using System.Text.RegularExpressions;

namespace Dunmere.Online;

/// <summary>
/// The support page: a backup of the progress, its restore by a code that support sends, a mail to support with the
/// player's id, and the community page. It also opens from the landing screen, before the game's managers exist, and
/// then tells its news in its own hint.
/// </summary>
public sealed partial class UISupport : UIBase
{
    public override UIPageType type => UIPageType.Overlay;

    /// <summary>The backend's answer for a code that never was, has served or has run out.</summary>
    const int WrongCode = 404;

    static bool HasMessages => MessageManager.Exists;

    static string UserId => BackendUserManager.Exists ? BackendUserManager.Instance.userID : GameData.userInfo.userID ?? "";

    protected override void Subscribe() => ShowHint("ui/support/download_hint");

    void Close() => Discard();

    void OnFB() => Links.Open(Game.Instance.Settings.CommunityLink);

    void OnUploadGameData()
    {
        Busy(true);
        ReadWrite.OnUploadDataBackend(NetConstant.GAMEDATA_UPLOAD, () =>
        {
            Busy(false);
            btnUpload.Active = false;
            var howToRestore = AccountLink.HowToRestore(GameData.userInfo);
            if (HasMessages) MessageManager.Instance.OnAccountUploadDataSucceed(howToRestore);
            else textDownloadHint.Text = Texts.Get("ui/account/upload_data") + " " + howToRestore;
        }, () =>
        {
            Busy(false);
            Tell("ui/account/upload_data_fail", MessageManager.Instance.OnAccountUploadDataFailed);
        });
    }

    void OnDownloadGameData()
    {
        var typed = inputCode.Text.Trim();
        if (typed != "" && typed == Game.Instance.Settings.DebugAccessCode) AskForDebugMode().Forget();
        else if (!IsDigitsOnly().IsMatch(typed)) Restore(typed).Forget();
    }

    async Task AskForDebugMode()
    {
        Busy(true);
        var reply = await NetUtil.PostAsync(this, NetConstant.WHITELIST_GET, new { userId = UserId });
        Busy(false);
        if (reply is not { IsSuccess: true } || reply.DataText("inWhitelist") != "Y") return;

        Game.Instance.OnDebugMode();
        Toast.Show("Debug Mode ON");
    }

    async Task Restore(string code)
    {
        Busy(true);
        if (await NetUtil.PostAsync(this, NetConstant.GAMEDATA_DOWNLOAD, new { code }) is not { } reply)
        {
            Busy(false);
            Tell("tip/timeout", () => MessageManager.Instance.OnTipMessageTimeout());
            return;
        }

        if (reply.Code == WrongCode)
        {
            Busy(false);
            Tell("ui/support/wrong_code", MessageManager.Instance.OnRestoreCodeRefused);
            return;
        }
        ReadWrite.OnDownloadDataBackend(reply.Text, () =>
        {
            Busy(false);
            Tell("ui/account/linked", MessageManager.Instance.OnAccountLinked);
            if (!HasMessages) btnRestart.Active = true;
        }, () =>
        {
            Busy(false);
            Tell("ui/account/link_fail", MessageManager.Instance.OnAccountLinkFailed);
        });
    }

    void OnContact() =>
        Links.Write(Game.Instance.Settings.SupportLink, $"{MailPrefix}{UserId}. version:{Game.AppVersion}", "");

    /// <summary>Tells support at a glance whether the start stopped, and whether for want of the content's packages.</summary>
    static string MailPrefix =>
        InitManager.Exists && InitManager.Instance.IsDone ? "ID: "
        : UILanding.Exists && UILanding.Instance.Shows(InitManager.PackageErrorBox) ? "Catalog Error - ID: "
        : "Login Error - ID: ";

    /// <summary>The game's own box when it has one, or else the page's hint.</summary>
    void Tell(string key, Action withMessages)
    {
        if (HasMessages) withMessages();
        else ShowHint(key);
    }

    void Busy(bool isBusy)
    {
        btnDownload.Interactable = !isBusy;
        if (!HasMessages) return;
        if (isBusy) MessageManager.Instance.OnLoading();
        else MessageManager.Instance.CloseLoading();
    }

    void ShowHint(string key) => textDownloadHint.Text = Texts.Get(key);

    [GeneratedRegex(@"^\d*$")]
    private static partial Regex IsDigitsOnly();
}
