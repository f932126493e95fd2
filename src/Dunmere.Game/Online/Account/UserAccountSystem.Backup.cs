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
    /// Asks first, then removes the linked account, moves the save aside and restarts as a new player. When the account or
    /// the save cannot be moved out of the way, the save stays, saving goes on, and the player is told.
    /// </summary>
    public void OnClearAllUserData(Action? confirm)
    {
        // Named now, so that the folder is where the question said it would be.
        var keptAt = ReadWrite.KeptSavePath;
        MessageManager.Instance.OnWarning(Texts.Format("msg/warming/delete_account", keptAt), () =>
        {
            confirm?.Invoke();
            var saver = GameSaver.Exists ? GameSaver.Instance : null;
            saver?.isStopSaving = true;
            MessageManager.Instance.OnLoading();
            SignIn.Delete(() => KeepAsideAndRestart(keptAt, saver), () => GoOn(saver)).Forget();
        });
    }

    static void KeepAsideAndRestart(string keptAt, GameSaver? saver)
    {
        if (ReadWrite.KeepAsideAndClear(keptAt)) Game.Instance.Restart();
        else GoOn(saver);
    }

    static void GoOn(GameSaver? saver)
    {
        saver?.isStopSaving = false;
        MessageManager.Instance.CloseLoading();
        Toast.Show("tip/delete_account_failed");
    }
}
