namespace Dunmere.Views;

/// <summary>Draws the markings of areas that the player may not build on yet.</summary>
public sealed class RestrictionView : KeyedLayerView<RestrictionView, string>
{
    public void Create(int x, int y, string targetName, int size)
    {
        var key = CellKey.Of(x, y);
        Record(key, Node.AddSprite($"{key}&{targetName}", targetName, Layers.ItemLower, MapSpace.Stand(x, y, size)));
    }

    /// <param name="name">The key of the area's anchor cell.</param>
    public void Remove(string name) => Take(name)?.Discard();
}
