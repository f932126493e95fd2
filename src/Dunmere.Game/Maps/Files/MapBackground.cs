/*
 * Turns the bgType text of a map file into a fill colour through one fixed table.
 */
namespace Dunmere.Maps;

/// <summary>The colour that shows where a map has no ground.</summary>
public static class MapBackground
{
    static readonly Dictionary<BgType, SKColor> Colours = new()
    {
        [BgType.Sea] = new(18, 140, 210),
        [BgType.Abyss] = new(40, 40, 60),
        [BgType.Sky] = new(140, 200, 185),
        [BgType.Cave] = new(110, 110, 100),
        [BgType.Sand] = new(200, 180, 135),
        [BgType.Ice] = new(190, 220, 220),
        [BgType.Mist] = new(100, 170, 220),
        [BgType.Lava] = new(200, 100, 10),
        [BgType.Lunar] = new(65, 55, 115),
        [BgType.Swamp] = new(75, 115, 75),
        [BgType.Galaxy] = new(30, 35, 50),
        [BgType.GreyMist] = new(220, 200, 190),
        [BgType.DarkNight] = new(15, 40, 50),
        [BgType.GreyWater] = new(80, 180, 170),
        [BgType.YellowMud] = new(210, 168, 100),
        [BgType.DeppSea] = new(90, 165, 215),
    };

    /// <summary>
    /// No bgType means sea. Text that MapText.Enum cannot read throws a FormatException, and the
    /// match is case-sensitive, so "sea" fails where "Sea" works. A BgType without an entry gives
    /// the default SKColor, which is fully transparent.
    /// </summary>
    public static SKColor Colour(string? bgType) =>
        Colours.GetValueOrDefault(bgType == null ? BgType.Sea : MapText.Enum<BgType>(bgType));
}
