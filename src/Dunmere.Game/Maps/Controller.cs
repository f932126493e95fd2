namespace Dunmere.Maps;

/// <summary>The way to the systems of the map that was opened last.</summary>
public static class Controller
{
    public static GridSystem gridSystem => MapGenerator.Instance.gridSystem;
    public static TerrainSystem terrainSystem => MapGenerator.Instance.terrainSystem;
    public static UnitSystem unitSystem => MapGenerator.Instance.unitSystem;
    public static FogSystem fogSystem => MapGenerator.Instance.fogSystem;
    public static MapvfxSystem mapvfxSystem => MapGenerator.Instance.mapvfxSystem;
    public static RestrictionSystem restricterSystem => MapGenerator.Instance.restrictionSystem;
}
