namespace Dunmere.Engine.Graphics;

/// <summary>The world's named layers. One that was never defined lies behind all others.</summary>
public static class SortingLayers
{
    static readonly Dictionary<string, SortingLayer> layers = [];

    public static void Define(params IEnumerable<string> backToFront)
    {
        foreach (var layer in layers.Values) layer.Rank = 0;
        foreach (var (index, name) in backToFront.Index()) Named(name).Rank = index + 1;
    }

    internal static SortingLayer Named(string name) => layers.TryGetValue(name, out var layer) ? layer : layers[name] = new(name);
}

sealed class SortingLayer(string name)
{
    public string Name => name;
    public int Rank { get; set; }
}
