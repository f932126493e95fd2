namespace Dunmere.Tests.Units;

/// <summary>A test on one map of a new player's game, which it can kill and start again from what is on disk.</summary>
public abstract class YardTest(string mapName = Map.Home) : IDisposable
{
    protected readonly UnitYard yard = new(mapName);

    protected static UserBank Bank => GameData.userBank;

    public void Dispose() => yard.Dispose();

    /// <summary>Saving stops as a kill would stop it, and the game starts again from what was last written.</summary>
    protected void KillAndRestart()
    {
        GameSaver.Instance.isStopSaving = true;
        yard.Restart();
    }
}
