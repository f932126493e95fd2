namespace Dunmere.State;

// TODO(units)
public static class MapSnapshot
{
    public static UserMapFileData? Take() => null;
}
