/*
 * Provides a singleton whose Init returns at once, changing nothing.
 */
namespace Dunmere.State;

// TODO(state)
public sealed class Inventory : Singleton<Inventory>
{
    public void Init() { }
}
