/*
 * Carries two public flags for saving; its methods return without reading them.
 */
namespace Dunmere.State;

// TODO(state)
public sealed class GameSaver : Singleton<GameSaver>
{
    public bool isStopSaving, isPauseSaving;
    public void Init() { }
    public void SaveLocal(bool isSkipDateCheck = false) { }
    public void SaveNow() { }
}
