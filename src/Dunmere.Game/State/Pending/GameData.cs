/*
 * Gives the store two entry points that return without changing state.
 */
namespace Dunmere.State;

// TODO(state)
public static partial class GameData
{
    public static void Init() { }
    public static void InitUser() { }
}
