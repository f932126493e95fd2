namespace Dunmere.Frame;

/// <summary>The states of <see cref="Game"/>: the steps of start-up, and what the player may do afterwards.</summary>
public enum GameStates
{
    StartGame, Zoom, Transition, Acting, Normal, Layout, UI, Pause,
    SetupGameEnvironment, InitBackend, InitGameData,
    InitGameSystem = 12, NetworkError, DownLoad, DownLoadDLC, ForceUpdateVerion,
}
