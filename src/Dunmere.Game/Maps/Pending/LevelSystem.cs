/*
 * A singleton whose Init is empty, so calling it changes nothing.
 */
namespace Dunmere.Maps;

// TODO(maps)
public sealed class LevelSystem : Singleton<LevelSystem>
{
    public void Init() { }
}
