using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dunmere.Online;

/// <summary>Why the sign-in form was refused, and whether the reason is about the password rather than the name.</summary>
public sealed record SignInRefusal(string Key, bool IsAboutPassword = false);

/// <summary>
/// Links this game to the player's account and back. An account that already holds progress brings it here in place of
/// this save; a new one takes this save along, after it has been backed up.
/// </summary>
public sealed class AccountSignIn(ISignInProvider provider)
{
    /// <summary>As the backend takes them.</summary>
    const int MinNameLength = 3, MaxNameLength = 24, MinPasswordLength = 8;

    /// <summary>The backend's answers for a name or password it does not take, a wrong password and a name that is taken.</summary>
    const int Malformed = 400, WrongPassword = 401, NameTaken = 409;

    static readonly SignInRefusal TooMany = new("tip/account_too_many", IsAboutPassword: true);

    /// <summary>No answer, or one that says "not now": the form is kept for another try.</summary>
    static readonly SignInRefusal NoAnswer = new("tip/timeout", IsAboutPassword: true);

    static readonly Dictionary<long, SignInRefusal> CreateRefusals = new()
    {
        [Malformed] = new("tip/account_name_rules"), [NameTaken] = new("tip/account_name_taken"), [429] = TooMany,
    };

    static readonly Dictionary<long, SignInRefusal> LinkRefusals = new()
    {
        [WrongPassword] = new("tip/account_wrong_password", IsAboutPassword: true), [429] = TooMany,
    };

    static UserInfo Info => GameData.userInfo;

    static MessageManager Messages => MessageManager.Instance;

    /// <summary>
    /// Makes the account first when asked, then links to it. A refusal that the player can mend in the form is answered,
    /// and the form stays; anything else ends in a box or a tip.
    /// </summary>
    public async Task<SignInRefusal?> SignIn(string name, string password, bool isNewAccount)
    {
        if (Check(name, password) is { } refusal) return refusal;

        Messages.OnLoading();
        if (isNewAccount && await provider.CreateAsync(name, password) is var created && created is not { IsSuccess: true })
        {
            if (RefusalOf(created, CreateRefusals) is { } taken)
            {
                Messages.CloseLoading();
                return taken;
            }
            Messages.OnAccountLinkFailed();
            return null;
        }
        var linked = await provider.LinkAsync(name, password);
        if (linked is not { IsSuccess: true } && RefusalOf(linked, LinkRefusals) is { } wrong)
        {
            Messages.CloseLoading();
            return wrong;
        }
        OnLinkReply(linked, name.Trim().ToLowerInvariant());
        return null;
    }

    /// <summary>The backend's own rules, told before anything is sent.</summary>
    public static SignInRefusal? Check(string name, string password)
    {
        var trimmed = name.Trim();
        if (trimmed.Length is < MinNameLength or > MaxNameLength || !trimmed.All(IsNameCharacter)) return new("tip/account_name_rules");
        return password.Length < MinPasswordLength ? new("tip/account_password_rules", IsAboutPassword: true) : null;
    }

    static bool IsNameCharacter(char c) => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-';

    /// <summary>A refusal that the form tells; null for one that it cannot mend, which a box tells.</summary>
    static SignInRefusal? RefusalOf(BackendReply? reply, Dictionary<long, SignInRefusal> known)
    {
        if (reply?.Code is { } code && known.TryGetValue(code, out var refusal)) return refusal;
        return reply is null || BackendReply.NotNow.Contains(reply.Code ?? 0) ? NoAnswer : null;
    }

    void OnLinkReply(BackendReply? reply, string typedName)
    {
        if (reply is not { IsSuccess: true })
        {
            Messages.OnAccountLinkFailed();
            return;
        }

        var (original, authUid) = (reply.DataText("originalUserId") ?? "", reply.DataText("authUid") ?? "");
        var name = reply.DataText("accountName") ?? typedName;
        if (authUid != "") LinkFirstTime(authUid, name);
        else if (original != "")
            ReadWrite.OnDownloadDataBackend(SignedInThere(reply, original, name), Messages.OnAccountLinked, Messages.OnAccountLinkFailed);
        else
        {
            Log.Warning("The backend answered a link with neither an account nor a player");
            Messages.OnAccountLinkFailed();
        }
    }

    static void LinkFirstTime(string authUid, string name) =>
        ReadWrite.OnUploadDataBackend(NetConstant.USERDATA_SAVE_DATA, () =>
        {
            (Info.backendUserId, Info.FacebookLogin, Info.AccountName) = (authUid, AccountLink.Yes, name);
            GameSaver.Instance.SaveUserinfo();
            Messages.OnAccountLinked();
        }, Messages.OnAccountUploadDataFailed);

    /// <summary>
    /// The progress brings the identity file of the game that backed it up, which knew nothing of this sign-in, and may
    /// even have signed out: the restored game is signed in to the account it came by.
    /// </summary>
    static string SignedInThere(BackendReply reply, string original, string name)
    {
        var data = (JObject)reply.Data!.DeepClone();
        if (data["userInfo"] is not JObject info) data["userInfo"] = info = new JObject { [nameof(UserInfo.userID)] = original };
        if (reply.DataText("backendUserId") is { } account) info[nameof(UserInfo.backendUserId)] = account;
        (info[nameof(UserInfo.FacebookLogin)], info[nameof(UserInfo.AccountName)]) = (AccountLink.Yes, name);
        return new JObject { ["code"] = reply.Code, ["msg"] = reply.Message, ["data"] = data }.ToString(Formatting.None);
    }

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
