namespace Dunmere.Online;

public sealed partial class UserAccountSystem
{
    /// <summary>
    /// Copies the whole save to the backend; <paramref name="callbackFailed"/> runs when that fails, and
    /// <paramref name="callbackSucceeded"/> once it is done.
    /// </summary>
    public void OnBackupData(Action? callbackFailed, Action? callbackSucceeded = null)
    {
        MessageManager.Instance.OnLoading();
        ReadWrite.OnUploadDataBackend(NetConstant.USERDATA_SAVE_DATA, () =>
        {
            MessageManager.Instance.CloseLoading();
            callbackSucceeded?.Invoke();
        }, () =>
        {
            MessageManager.Instance.OnTipMessageTimeout();
            MessageManager.Instance.CloseLoading();
            callbackFailed?.Invoke();
        });
    }

    /// <summary>
    /// Asks first, then removes the linked account, deletes the save and restarts as a new player. When the account cannot
    /// be removed, the save stays, saving goes on, and the player is told.
    /// </summary>
    public void OnClearAllUserData(Action? confirm) =>
        MessageManager.Instance.OnWarning(Texts.Get("msg/warming/delete_account"), () =>
        {
            confirm?.Invoke();
            var saver = GameSaver.Exists ? GameSaver.Instance : null;
            saver?.isStopSaving = true;
            MessageManager.Instance.OnLoading();
            SignIn.Delete(ClearAndRestart, () =>
            {
                saver?.isStopSaving = false;
                MessageManager.Instance.CloseLoading();
                Toast.Show("tip/delete_account_failed");
            }).Forget();
        });

    static void ClearAndRestart()
    {
        ReadWrite.ClearAllUserData();
        Game.Instance.Restart();
    }
}
