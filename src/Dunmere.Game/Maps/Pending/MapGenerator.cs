namespace Dunmere.Maps;

// TODO(maps)
public sealed class MapGenerator : Singleton<MapGenerator>
{
    public Task Clear() => Task.CompletedTask;
    public Task OpenMap(Map map) => Task.CompletedTask;
}
