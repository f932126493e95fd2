/*
 * Lays out a map's scenery in two passes, with the unlocking of cells between them. MapGenerator
 * calls InitMood and InitGround before any person or unit is placed, and InitRestricted and
 * InitFog after the flood fill from the player, since fog is laid by which cells are unlocked. The
 * results go to the grid, terrain, effect, restriction and fog systems reached through Controller,
 * which must have been created by then.
 */
namespace Dunmere.Maps;

/// <summary>Builds everything of a map file that the player cannot act on.</summary>
public sealed class MapScenery(MapFileData design)
{
    /// <summary>The music, the backdrop and the camera's limits.</summary>
    public void InitMood()
    {
        SoundControl.PlayMapBgMusic(design.bgm, design.ambient);
        CameraControl.Instance.SetBoundary(design.boundary);
        Stage.Camera.Background = Utility.GetBgColor(design.bgType == null ? BgType.Sea : MapText.Enum<BgType>(design.bgType));
    }

    public void InitGround()
    {
        InitGrid();
        foreach (var (layer, picture, position) in Flatten(design.terrainData))
        {
            Controller.terrainSystem.CreateFreeform(MapText.Position(position), picture, layer);
        }
        foreach (var (effect, positions) in design.mapvfxData ?? [])
        {
            foreach (var position in positions) Controller.mapvfxSystem.Create(MapText.Position(position), effect);
        }
    }

    /// <summary>Needs the reachable cells to be unlocked already.</summary>
    public void InitRestricted()
    {
        foreach (var (cell, area) in design.restrictedData ?? [])
        {
            var (x, y) = CellKey.Parse(cell);
            // The area reads picture, "&", size: "rock&3" is the picture "rock" at size 3. Further
            // parts are ignored.
            if (area.Split('&') is not [var picture, var size, ..]) throw new FormatException($"\"{area}\" lacks a size");
            Controller.restricterSystem.Create(x, y, picture, MapText.Int(size));
        }
    }

    /// <summary>Needs the reachable cells to be unlocked already.</summary>
    public void InitFog()
    {
        foreach (var (layer, picture, cell) in Flatten(design.fogData))
        {
            var (x, y) = CellKey.Parse(cell);
            // Fog goes only on cells still locked; a cell for which the grid has no object fails
            // the pattern as well and gets none.
            if (Controller.gridSystem.Grid.GetGridObject(x, y) is { isUnlock: false })
            {
                Controller.fogSystem.Create(x, y, picture, layer);
            }
        }
        Controller.fogSystem.KeepClearOf(Controller.gridSystem.Grid.GridArray.Cast<GridObject>().Where(cell => cell.isUnlock));
    }

    void InitGrid()
    {
        var grid = Controller.gridSystem;
        // The main tile goes down first, and the tiles listed by cell are then laid over it.
        grid.InitGrid(design.mainTile);
        foreach (var (tileName, cells) in design.tileData)
        {
            if (!GameData.allTile.TryGetValue(tileName, out var type)) throw new FormatException($"\"{tileName}\" is no tile");
            foreach (var cell in cells)
            {
                var parts = cell.Split('&');
                var (x, y) = CellKey.Parse(parts[0]);
                grid.RefreshGrid(x, y, tileName, type);
                // Any "&" after the cell blocks it, whatever follows, even nothing: splitting
                // "cell&" still gives two parts.
                var isBlocked = parts.Length > 1;
                if (isBlocked) grid.SetGridAvailable(x, y, false, 1, Facing.None);
            }
        }
    }

    /// <summary>The pictures that a layered part of the design (its ground or its fog) draws with.</summary>
    public static IEnumerable<string> Pictures(Dictionary<string, Dictionary<string, List<string>>>? layers) =>
        (layers ?? []).Values.SelectMany(layer => layer.Keys);

    /// <summary>
    /// Gives one row for each place: a layer with two pictures at three places each yields six
    /// rows. Null yields none.
    /// </summary>
    static IEnumerable<(string layer, string picture, string place)> Flatten(
        Dictionary<string, Dictionary<string, List<string>>>? layers) =>
        from layer in layers ?? []
        from picture in layer.Value
        from place in picture.Value
        select (layer.Key, picture.Key, place);
}
