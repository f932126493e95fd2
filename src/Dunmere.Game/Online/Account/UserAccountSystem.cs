namespace Dunmere.Online;

/// <summary>Keeps the player's account.</summary>
public sealed class UserAccountSystem : Singleton<UserAccountSystem>
{
    // TODO(account)
    public void Init() { }
    public void Open() => Toast.ComingSoon();

    /// <summary>Asks first, then deletes the save and restarts as a new player.</summary>
    public void OnClearAllUserData(Action? confirm) =>
        MessageManager.Instance.OnWarning(Texts.Get("msg/warming/delete_account"), () =>
        {
            confirm?.Invoke();
            if (GameSaver.Exists) GameSaver.Instance.isStopSaving = true;
            MessageManager.Instance.OnLoading();
            ReadWrite.ClearAllUserData();
            Game.Instance.Restart();
        });
    public void ShowAvatarPin(string name) => GameData.UnlockUserAvatarData(name);
}
