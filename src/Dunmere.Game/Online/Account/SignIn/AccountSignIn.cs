namespace Dunmere.Online;

/// <summary>
/// Links this game to the player's account and back. An account that already holds progress brings it here in place of
/// this save; a new one takes this save along, after it has been backed up.
/// </summary>
public sealed class AccountSignIn(ISignInProvider provider)
{
    /// <summary>The backend's answers for a name or password it does not take, and for a name that is taken.</summary>
    const int Malformed = 400, NameTaken = 409;

    static readonly Dictionary<long, string> CreateRefusals = new()
    {
        [Malformed] = "tip/account_name_rules", [NameTaken] = "tip/account_name_taken",
    };

    static UserInfo Info => GameData.userInfo;

    static MessageManager Messages => MessageManager.Instance;

    public async Task SignIn(string name, string password, bool isNewAccount)
    {
        Messages.OnLoading();
        if (isNewAccount && await provider.CreateAsync(name, password) is var created && created is not { IsSuccess: true })
        {
            Messages.CloseLoading();
            Toast.Show(CreateRefusals.GetValueOrDefault(created?.Code ?? 0, "tip/timeout"));
            return;
        }
        OnLinkReply(await provider.LinkAsync(name, password));
    }

    void OnLinkReply(BackendReply? reply)
    {
        if (reply is not { IsSuccess: true })
        {
            Messages.OnAccountLinkFailed();
            return;
        }

        var (original, authUid) = (reply.DataText("originalUserId") ?? "", reply.DataText("authUid") ?? "");
        if (authUid != "") LinkFirstTime(authUid);
        else if (original != "") ReadWrite.OnDownloadDataBackend(reply.Text, Messages.OnAccountLinked, Messages.OnAccountLinkFailed);
        else
        {
            Log.Warning("The backend answered a link with neither an account nor a player");
            Messages.OnAccountLinkFailed();
        }
    }

    static void LinkFirstTime(string authUid) =>
        ReadWrite.OnUploadDataBackend(NetConstant.USERDATA_SAVE_DATA, () =>
        {
            (Info.backendUserId, Info.FacebookLogin) = (authUid, AccountLink.Yes);
            GameSaver.Instance.SaveUserinfo();
            Messages.OnAccountLinked();
        }, Messages.OnAccountUploadDataFailed);

    /// <summary>Only this game forgets the link; the account and its progress stay on the backend.</summary>
    public static void SignOut()
    {
        if (string.IsNullOrEmpty(Info.backendUserId))
        {
            Toast.Show("tip/account_not_bind");
            return;
        }

        Info.FacebookLogin = AccountLink.No;
        GameSaver.Instance.SaveUserinfo();
    }

    /// <summary>Removes the linked account first; <paramref name="deleted"/> runs once it is gone, or at once without one.</summary>
    public async Task Delete(Action deleted, Action failed)
    {
        if (!AccountLink.IsLinked(Info))
        {
            deleted();
            return;
        }

        var reply = await provider.DeleteAsync();
        Messages.CloseLoading();
        if (reply is { IsSuccess: true }) deleted();
        else
        {
            Log.Warning("The account could not be deleted: {Outcome}", reply?.Code.ToString() ?? "no answer");
            failed();
        }
    }
}
