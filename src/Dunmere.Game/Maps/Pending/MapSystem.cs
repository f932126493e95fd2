/*
 * A singleton with an empty Init, which callers can run without effect.
 */
namespace Dunmere.Maps;

// TODO(maps)
public sealed class MapSystem : Singleton<MapSystem>
{
    public void Init() { }
}
