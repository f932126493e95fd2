namespace Dunmere.DevTools;

/// <summary>
/// Sends the test uploads of the developer panel. The server takes them only from players whom it marks as testers;
/// any other reply is the time-out toast.
/// </summary>
public static class DebugUpload
{
    public static void Post(IOwner owner, string path, object request, string what, Action? succeeded = null) =>
        PostAsync(owner, path, request, what, succeeded).Forget();

    static async Task PostAsync(IOwner owner, string path, object request, string what, Action? succeeded)
    {
        var reply = await NetUtil.PostAsync(owner, path, request);
        MessageManager.Instance.CloseLoading();
        Log.Information("{What}, code: {Code}, msg: {Message}, data: {Data}", what, reply?.Code, reply?.Message, reply?.Data);
        if (reply is { IsSuccess: true }) succeeded?.Invoke();
        else MessageManager.Instance.OnTipMessageTimeout();
    }
}
