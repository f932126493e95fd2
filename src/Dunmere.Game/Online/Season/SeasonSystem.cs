namespace Dunmere.Online;

/// <summary>Runs the season pass.</summary>
public sealed class SeasonSystem : Singleton<SeasonSystem>
{
    // TODO(season)
    public void Init() { }
    public UserSeasonData userSeasonData = new();
    public SeasonData? seasonData;
    public void ResetDaily() { }
    public void Open() => Toast.ComingSoon();
    public bool isSeasonOn;
    public int rewardMilestone;
    public void UnlockSystem() { }
    public void DebugCompleteATask() { }
    public void OnGetPass() { }
}
