/*
 * Provides a singleton whose Init returns without registering any listener.
 */
namespace Dunmere.State;

// TODO(state)
public sealed class PlayerStatsManager : Singleton<PlayerStatsManager>
{
    public void Init() { }
}
