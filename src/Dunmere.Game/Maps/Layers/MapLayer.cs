namespace Dunmere.Maps;

/// <summary>Each layer of the map is drawn by a view on a child of the map's node, which outlives the maps it shows.</summary>
public static class MapLayer
{
    public static T View<T>(Node map, string name) where T : Component, new() =>
        map.Find(name)?.Get<T>() ?? map.AddChild(new Node(name)).Add<T>();
}
