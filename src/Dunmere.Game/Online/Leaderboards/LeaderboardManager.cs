namespace Dunmere.Online;

/// <summary>Sends scores and fetches the leaderboards.</summary>
public sealed class LeaderboardManager : Singleton<LeaderboardManager>
{
    // TODO(leaderboards)
    public void OnUploadCrownScore(LeaderboardCrownArgs args, Action? callback) { }
}
