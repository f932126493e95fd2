/*
 * A singleton whose Clear does nothing and whose OpenMap answers true for every map without
 * reading it.
 */
namespace Dunmere.Maps;

// TODO(maps)
public sealed class MapGenerator : Singleton<MapGenerator>
{
    public void Clear() { }
    public bool OpenMap(Map map) => true;
}
