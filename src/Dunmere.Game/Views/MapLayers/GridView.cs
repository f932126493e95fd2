/*
 * Keeps one tile node per array slot and swaps its picture when the ground changes. Init must size
 * the array before any tile is created or read.
 */
namespace Dunmere.Views;

/// <summary>Draws the ground: one tile picture for each block of 2 × 2 cells.</summary>
public sealed class GridView : Singleton<GridView>
{
    SpriteNode?[,] viewArray = new SpriteNode?[0, 0];

    public void Init(int width, int height) => viewArray = new SpriteNode?[width, height];

    public void CreateGridGameObject(int x, int y, string gridName) => RefreshSprite(x, y, gridName);

    public void RefreshSprite(int x, int y, string gridName)
    {
        // An existing node is reused, so refreshing a slot does not stack a second tile on it.
        if (viewArray[x, y] is { } tile) tile.Sprite = Catalogue.Sprite(gridName);
        else viewArray[x, y] = Node.AddSprite("tile", gridName, Layers.Tile, MapSpace.Cell(x, y));
    }

    public SpriteNode? GetTileViewObject(int x, int y) => viewArray[x, y];

    public void ReleaseGridView(int x, int y)
    {
        viewArray[x, y]?.Discard();
        viewArray[x, y] = null;
    }

    public void Clear()
    {
        // Leaves no slots, so Init must run again before new tiles.
        Init(0, 0);
        Node.DestroyChildren();
    }
}
