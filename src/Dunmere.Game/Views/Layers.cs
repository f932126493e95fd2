namespace Dunmere.Views;

/// <summary>The sorting layers of the world. Map files name them too, as terrain groups and fog groups.</summary>
public static class Layers
{
    public const string Tile = "tile";
    public const string River = "river";
    public const string RiverWave = "river_wave";
    public const string RiverUp = "river_up";
    public const string ItemLower = "item_lower";
    public const string Unit = "unit";
    public const string Fog = "fog";

    /// <summary>Over the units, or whatever blocks a cell would hide the mark that says so.</summary>
    public const string Grid = "grid";
    public const string Effect = "effect";
    public const string Overlay = "overlay";

    public static IReadOnlyList<string> BackToFront { get; } =
    [
        "sea", "outside_low", "cliff", "outside_up", Tile, River, RiverWave, RiverUp, "surface_low", "surface_up", "hill",
        ItemLower, "fog_low", Unit, "free", Fog, "cloud", Grid, Effect, Overlay,
    ];

    public static void Define()
    {
        SortingLayers.Define(BackToFront);
        SortingLayers.EndGroundAt("hill");
    }
}
