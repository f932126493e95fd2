/*
 * Pairs a set of taken positions with the view that draws the effects, and changes both together.
 */
namespace Dunmere.Maps;

/// <summary>The ambient effects of the open map, at most one at each position.</summary>
public sealed class MapvfxSystem
{
    readonly HashSet<Vector2> positions = [];
    readonly MapvfxView view;

    public MapvfxSystem(Node parent)
    {
        view = MapLayer.View<MapvfxView>(parent, "MapVFX");
        view.Init();
    }

    public void Create(Vector2 vector, string targetName)
    {
        // Throws before anything is drawn. Only exactly equal coordinates count as the same
        // position.
        if (!positions.Add(vector)) throw new FormatException($"two effects stand at {vector.X},{vector.Y}");
        view.Create(vector.X, vector.Y, targetName);
    }

    public void Remove(Vector2 vector)
    {
        if (positions.Remove(vector)) view.Remove(vector.X, vector.Y);
    }

    public void Clear()
    {
        positions.Clear();
        view.Clear();
    }
}
