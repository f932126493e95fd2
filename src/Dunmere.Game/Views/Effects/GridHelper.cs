/*
 * Keeps a fixed pool of squares that Init makes once and Refresh moves, tints and shows; Init must
 * run first, or there is nothing to show.
 */
namespace Dunmere.Views;

/// <summary>Marks the footprint of a carried unit: green squares where it may stand, red ones where it may not.</summary>
public sealed class GridHelper : Singleton<GridHelper>
{
    public static readonly SKColor AvailableColor = new(0xA8, 0xFF, 0x8C);
    public static readonly SKColor BlockedColor = SKColors.Red;

    const int LargestFootprint = 25;

    readonly List<SpriteNode> helperList = [];

    public void Init()
    {
        while (helperList.Count < LargestFootprint)
            helperList.Add(Node.AddSprite("grid_helper", "tile_base_grid", Layers.Grid, Vector2.Zero));
        Clear();
    }

    public void Refresh(int x, int y, int size, Facing facing)
    {
        Clear();
        var grid = Controller.gridSystem;
        // Zip stops at the shorter list, so cells past the 25th would get no square.
        foreach (var ((dx, dy), square) in grid.GetGridXYList(size, facing).Zip(helperList))
        {
            square.Active = true;
            square.Position = MapSpace.Cell(x + dx, y + dy);
            // Each cell is tested alone, with size 1, so one footprint can show both colours.
            square.Tint = grid.CheckAvailbility(x + dx, y + dy, 1, Facing.None) ? AvailableColor : BlockedColor;
        }
    }

    public void Clear()
    {
        foreach (var square in helperList) square.Active = false;
    }
}
