/*
 * Provides a singleton whose Init and Refresh return without changing state.
 */
namespace Dunmere.State;

// TODO(state)
public sealed class UserProfileManager : Singleton<UserProfileManager>
{
    public void Init() { }
    public void Refresh() { }
}
