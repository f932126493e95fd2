namespace Dunmere.Shop;

/// <summary>Keeps a rewarded video loaded, plays it on request, and calls the requester back once if it pays out.</summary>
public sealed class ADManager : Singleton<ADManager>
{
    /// <summary>Failed loads are retried after 2, 4, 8... seconds, up to two to this power.</summary>
    const int MostDoublings = 6;

    IAdClient? client;
    int retryAttempt;
    Action? callback;
    string adType = "";

    /// <summary>A video is loaded and waits to be shown.</summary>
    public bool IsReady => client is { IsReady: true };

    public void Init(IAdClient adClient)
    {
        if (Game.Instance.noGoogle) return;

        client = adClient;
        GameData.userMiscData.isConsent = true;
        LoadRewardedAd();
    }

    /// <summary>Replaces any request that is still waiting for its reward.</summary>
    public void OnVideoAD(string adType, Action? callback)
    {
        (this.adType, this.callback) = (adType, callback);
        if (client is not { IsReady: true })
        {
            Toast.Show("tip/ad_not_ready");
            return;
        }

        LogManager.Instance.LogBackendRewardAdStart();
        client.Show(OnShown, OnEnded);
    }

    /// <summary>A video takes the game over: the map stands still and falls silent until it ends.</summary>
    static void OnShown()
    {
        Game.Instance.PauseGame();
        LogManager.Instance.LogBackendRewardAdShow();
    }

    void LoadRewardedAd()
    {
        LogManager.Instance.LogBackendRewardAdRequest();
        client?.Load(OnLoaded);
    }

    void OnLoaded(bool isLoaded)
    {
        retryAttempt = isLoaded ? 0 : retryAttempt + 1;
        if (isLoaded) LogManager.Instance.LogBackendRewardAdFill();
        else this.After(1 << Math.Min(MostDoublings, retryAttempt), LoadRewardedAd);
    }

    void OnEnded(AdOutcome outcome)
    {
        LoadRewardedAd();
        // A video closed early pays nothing, but must not leave the game standing still either.
        if (outcome == AdOutcome.Rewarded) OnCompleteVideoAD();
        else if (outcome == AdOutcome.Failed) OnFailVideoAD();
        else Game.Instance.ResumeGame();
    }

    void OnFailVideoAD()
    {
        Game.Instance.ResumeGame();
        Toast.Show("tip/failed_to_play_video");
    }

    void OnCompleteVideoAD()
    {
        Game.Instance.ResumeGame();
        LogManager.Instance.OnLogADComplete(adType);
        LogManager.Instance.LogAttributionRewardAD();
        LogManager.Instance.LogBackendRewardAdDone();

        var payout = callback;
        (adType, callback) = ("", null);
        payout?.Invoke();
    }
}
