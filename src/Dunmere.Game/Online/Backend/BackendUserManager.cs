namespace Dunmere.Online;

/// <summary>The player's id on the backend: created at the first start, refreshed at every later one.</summary>
public sealed class BackendUserManager : Singleton<BackendUserManager>
{
    public string userID { get; private set; } = "";

    static string Endpoint => Game.Instance.isProd ? NetConstant.USERINFO_GET : NetConstant.USERINFO_GET_DEV;

    static UserInfo Info => GameData.userInfo;

    /// <summary>Answers whether the player has an id. One who has it already does not wait for the backend.</summary>
    public async Task<bool> Init()
    {
        GameData.InitUser();
        if (string.IsNullOrEmpty(Info.userID)) return await CreateUser();

        userID = Info.userID;
        UpdateUser().Forget();
        return true;
    }

    async Task<bool> CreateUser()
    {
        var reply = await NetUtil.PostAsync(this, Endpoint, new { bundle_version = Game.AppVersion, language = Info.Language });
        if (reply is not { IsSuccess: true } || reply.DataText("ID") is not { Length: > 0 } id) return false;

        Info.userID = userID = id;
        Info.version = Game.AppVersion;
        Store(reply);
        return true;
    }

    async Task UpdateUser()
    {
        var request = new { userId = userID, bundle_version = Game.AppVersion, language = Info.Language };
        switch (await NetUtil.PostAsync(this, Endpoint, request))
        {
            case null:
                BackendAnalyticsManager.AnalyticsLoginStep("updateUser", FunctionResultType.TaskFault);
                break;
            case { Code: BackendReply.UnknownUser }:
                // The backend has lost us, or we the secret, as when another computer took the progress over by the
                // account. The save is local and stays; the new player is linked to no account.
                if (AccountLink.IsLinked(Info)) Info.FacebookLogin = AccountLink.No;
                await CreateUser();
                break;
            case { IsSuccess: true } reply:
                Info.backendUserId = reply.DataText("backendUserId") ?? Info.backendUserId;
                Info.AppleBackendUserId = reply.DataText("appleBackendUserId") ?? Info.AppleBackendUserId;
                Info.GoogleBackendUserId = reply.DataText("googleBackendUserId") ?? Info.GoogleBackendUserId;
                Info.AccountName = reply.DataText("accountName") ?? Info.AccountName;
                Store(reply);
                break;
        }
    }

    static void Store(BackendReply reply)
    {
        Info.registerTimestamp = reply.DataNumber("registerTimestamp") ?? 0;
        Info.activeTimestamp = reply.DataNumber("activeTimestamp") ?? 0;
        ReadWrite.WriteUserinfo(Info);
    }
}
