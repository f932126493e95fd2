namespace Dunmere.Online;

public sealed partial class UserAccountSystem
{
    /// <summary>Copies the whole save to the backend; <paramref name="callbackFailed"/> runs when that fails.</summary>
    public void OnBackupData(Action? callbackFailed)
    {
        MessageManager.Instance.OnLoading();
        ReadWrite.OnUploadDataBackend(NetConstant.USERDATA_SAVE_DATA, MessageManager.Instance.CloseLoading, () =>
        {
            MessageManager.Instance.OnTipMessageTimeout();
            MessageManager.Instance.CloseLoading();
            callbackFailed?.Invoke();
        });
    }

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
}
