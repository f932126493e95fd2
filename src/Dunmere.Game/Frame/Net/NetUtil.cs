using Newtonsoft.Json;

namespace Dunmere.Frame;

/// <summary>Exchanges with the backend. They end on the main thread, and not at all when their owner has died.</summary>
public static class NetUtil
{
    /// <summary>The reply, whatever its code, or null when none arrived.</summary>
    public static Task<BackendReply?> PostAsync(IOwner owner, string path, object request) =>
        ExchangeAsync(owner, path, JsonConvert.SerializeObject(request));

    /// <param name="finishAction">Runs first, whatever the outcome.</param>
    /// <param name="netSuccessAction">Gets the text of every reply that arrived, whatever its code.</param>
    /// <param name="failAction">Runs when no reply arrived; without one the player gets a toast.</param>
    public static void ExecutePost(
        IOwner owner, string path, string data, Action? finishAction, Action<string> netSuccessAction, Action? failAction = null)
    {
        RunAsync().Forget();

        async Task RunAsync()
        {
            var reply = await ExchangeAsync(owner, path, data);
            finishAction?.Invoke();
            if (reply != null) netSuccessAction(reply.Text);
            else if (failAction != null) failAction();
            else if (MessageManager.Exists) MessageManager.Instance.OnTipMessageTimeout();
        }
    }

    /// <summary>A file below the storage address, or null when none came; the failure is logged.</summary>
    public static async Task<byte[]?> DownloadAsync(IOwner owner, string path, int maxBytes)
    {
        // Taken here, as the exchanges take theirs: the game may be starting again by the time the work begins.
        var client = Game.Instance.Services.Backend;
        try
        {
            return await Background.Run(() => client.DownloadAsync(path, maxBytes)).For(owner);
        }
        catch (Exception exception)
            when (exception is HttpRequestException or OperationCanceledException or IOException or UnauthorizedAccessException)
        {
            Log.Warning("The download of {Path} failed: {Outcome}", path, exception.Message);
            return null;
        }
    }

    static async Task<BackendReply?> ExchangeAsync(IOwner owner, string path, string data)
    {
        var client = Game.Instance.Services.Backend;
        try
        {
            var reply = await Background.Run(() => client.PostAsync(path, data)).For(owner);
            if (!reply.IsSuccess) Report(path, FunctionResultType.TaskError, $"code {reply.Code}");

            // The backend is crowded: as if it had not answered in time, so that callers try again later.
            return reply.Code is { } code && BackendReply.NotNow.Contains(code) ? null : reply;
        }
        catch (Exception exception)
            when (exception is HttpRequestException or OperationCanceledException or IOException or UnauthorizedAccessException)
        {
            Report(path, FunctionResultType.TaskFault, exception switch
            {
                HttpRequestException { StatusCode: { } status } => $"status {(int)status}",
                HttpRequestException failure => failure.HttpRequestError.ToString(),
                _ => exception.GetType().Name,
            });
            return null;
        }
    }

    /// <summary>Requests and replies hold the player's data, so only the path and the outcome are recorded.</summary>
    static void Report(string path, FunctionResultType result, string outcome)
    {
        Log.Warning("The request to {Path} failed: {Outcome}", path, outcome);
        if (LogManager.Exists) LogManager.Instance.OnBackendAppResult(path, result, outcome);
    }
}
