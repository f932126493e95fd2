namespace Dunmere.Online;

/// <summary>Keeps the player's account.</summary>
public sealed class UserAccountSystem : Singleton<UserAccountSystem>
{
    // TODO(account)
    public void Init() { }
    public void Open() => Toast.ComingSoon();
    public void OnClearAllUserData(Action? confirm) => Toast.ComingSoon();
    public void ShowAvatarPin(string name) => GameData.UnlockUserAvatarData(name);
}
