/*
 * Accepts an event name and returns at once, changing no state.
 */
namespace Dunmere.State;

// TODO(state)
public static class CSVDynamicLoader
{
    public static void Load(string eventName) { }
}
