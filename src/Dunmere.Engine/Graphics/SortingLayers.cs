namespace Dunmere.Engine.Graphics;

/// <summary>The world's named layers. One that was never defined lies behind all others.</summary>
public static class SortingLayers
{
    static readonly Dictionary<string, SortingLayer> layers = [];

    public static void Define(params IEnumerable<string> backToFront)
    {
        foreach (var layer in layers.Values) layer.Rank = 0;
        foreach (var (index, name) in backToFront.Index()) Named(name).Rank = index + 1;
        (TopOfGround, Changes) = (null, Changes + 1);
    }

    /// <summary>Says that this layer and all behind it seldom change, so that they are worth keeping as pixels.</summary>
    public static void EndGroundAt(string name) => (TopOfGround, Changes) = (Named(name), Changes + 1);

    internal static SortingLayer? TopOfGround { get; private set; }

    /// <summary>Counts the changes to the layers' order and to which of them are the ground.</summary>
    internal static long Changes { get; private set; }

    internal static SortingLayer Named(string name) => layers.TryGetValue(name, out var layer) ? layer : layers[name] = new(name);
}

sealed class SortingLayer(string name)
{
    public string Name => name;
    public int Rank { get; set; }
}
