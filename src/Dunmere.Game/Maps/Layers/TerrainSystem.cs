namespace Dunmere.Maps;

/// <summary>The scenery of the open map: shores, rivers and hills at free positions, with no effect on the cells.</summary>
public sealed class TerrainSystem
{
    readonly TerrainView terrainView;

    public TerrainSystem(Node parent)
    {
        terrainView = MapLayer.View<TerrainView>(parent, "Terrain");
        terrainView.Init();
    }

    public void CreateFreeform(Vector2 worldPosition, string targetName, string group) =>
        terrainView.CreateTerrainViewFreeformObject(worldPosition.X, worldPosition.Y, targetName, group);

    public void Clear() => terrainView.Clear();
}
