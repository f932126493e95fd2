namespace Dunmere.Online;

/// <summary>Accounts on the game's own backend. The password goes to the backend only, which keeps it hashed.</summary>
public sealed class OwnAccounts(IOwner owner) : ISignInProvider
{
    public const string CREATE = "/account/create", DELETE = "/account/delete";

    public string AuthType => "FB";

    static string UserId => BackendUserManager.Instance.userID;

    public Task<BackendReply?> CreateAsync(string name, string password) =>
        NetUtil.PostAsync(owner, CREATE, new { userId = UserId, name, password });

    public Task<BackendReply?> LinkAsync(string name, string password) =>
        NetUtil.PostAsync(owner, NetConstant.AUTH_AUTH_V2, new { userId = UserId, authUid = name, authType = AuthType, password });

    public Task<BackendReply?> DeleteAsync() => NetUtil.PostAsync(owner, DELETE, new { userId = UserId });
}
