namespace Dunmere.State;

/// <summary>Statistics of the current run; never saved.</summary>
public class PlayerStats
{
    public long playTimeSecond;

    /// <summary>How many units of each name were cleared.</summary>
    public Dictionary<string, int> cleanItem = [];
}

/// <summary>Keeps the <see cref="PlayerStats"/> up to date.</summary>
public sealed class PlayerStatsManager : Singleton<PlayerStatsManager>
{
    public readonly PlayerStats playerStats = new();

    public void Init()
    {
        EventManager.StartListening(EventName.OnAction, OnAction);
        ClockEvent.AddEvent(CountSecond);
    }

    void CountSecond() => playerStats.playTimeSecond++;

    void OnAction(EventArgs e)
    {
        if (e.action == ActionType.Clear) playerStats.cleanItem.Increase(e.stringValue);
    }
}
