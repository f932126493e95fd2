/*
 * A singleton that holds no state and whose Init does nothing.
 */
namespace Dunmere.Maps;

// TODO(maps)
public sealed class StarSystem : Singleton<StarSystem>
{
    public void Init() { }
}
