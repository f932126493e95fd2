namespace Dunmere.Online;

/// <summary>A crown score as it goes to the crown leaderboard.</summary>
public sealed class LeaderboardCrownArgs
{
    public string userID = "";
    public int score;
    public string playerName = "";
    public string region = "";
}
