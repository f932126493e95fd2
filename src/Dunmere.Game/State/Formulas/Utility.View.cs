/*
 * Looks up fixed colours and picture offsets, and converts points between the canvas and the
 * world. The offset methods are hand-set tables keyed by the number of cells in a footprint, where
 * a size that is not listed gets 0. They are read separately, so a new footprint size has to be
 * considered in each of them. The two conversions go through Stage.Camera in opposite directions
 * and depend on its current view.
 */
namespace Dunmere.State;

/// <summary>Colours, and the offsets of a unit's picture by the cell count of its footprint.</summary>
public static partial class Utility
{
    /// <summary>
    /// A type without an entry makes GetBgColor return the default colour, which is fully
    /// transparent, instead of throwing.
    /// </summary>
    static readonly Dictionary<BgType, SKColor> BackgroundColors = new()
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

    /// <summary>The colour that shows where a map has no ground.</summary>
    public static SKColor GetBgColor(BgType type) => BackgroundColors.GetValueOrDefault(type);

    public static SKColor GetColor(ColorType colorType) => colorType switch
    {
        ColorType.Gold => new(255, 245, 80),
        ColorType.Blue => new(90, 220, 255),
        ColorType.Violet => new(210, 150, 255),
        ColorType.Pink => new(255, 100, 180),
        _ => SKColor.Empty,
    };

    /// <summary>
    /// Facing changes the result for size 2 alone, where every direction but Left gets 0.74.
    /// </summary>
    public static float GetUnitOffset(int size, Facing facing) => size switch
    {
        1 => 0.5f,
        2 => facing == Facing.Left ? 0.24f : 0.74f,
        4 => 1,
        6 => 1.2f,
        8 or 9 => 1.5f,
        10 => 1.8f,
        16 => 2,
        25 => 2.5f,
        _ => 0,
    };

    public static float GetUnitOffertY(int size, Facing facing) => size switch
    {
        2 => 0.2f,
        6 => facing == Facing.Right ? 0.2f : -0.06f,
        8 => facing == Facing.Right ? 0.2f : -0.3f,
        10 => facing == Facing.Right ? 0.6f : -0.2f,
        _ => 0,
    };

    public static int GetTouchOffsetX(int size) => size switch { 4 or 8 or 9 => -1, 16 or 25 => -2, _ => 0 };

    /// <summary>
    /// For the square counts 1, 4, 9, 16 and 25 this equals GetUnitOffset plus GetTouchOffsetX: 9
    /// gives 1.5 - 1 = 0.5, and 16 gives 2 - 2 = 0.
    /// </summary>
    public static float GetUnitMoverOffset(int size) => size is 1 or 2 or 9 or 25 ? 0.5f : 0;

    /// <summary>The world point under the pointer.</summary>
    public static Vector2 GetTouchWorldPostion() => Stage.Camera.CanvasToWorld(Pointer.Position);

    public static Vector2 WorldToUIPos(Vector2 worldPos) => Stage.Camera.WorldToCanvas(worldPos);
}
