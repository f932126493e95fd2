namespace Dunmere.Views;

/// <summary>Draws the freely placed pieces of a map: sea, shores, rivers, hills and clouds.</summary>
public sealed class TerrainView : Singleton<TerrainView>
{
    const float RippleSeconds = 1.6f;
    const float FaintestRipple = 0.3f;

    static readonly string[] Groups =
        ["sea", "river", "cliff", "outside_low", "outside_up", "hill", "surface_low", "surface_up", "cloud", "free"];

    public void Init()
    {
        if (Node.Children.Count > 0) return;
        foreach (var group in Groups) Node.AddChild(new Node(group));
    }

    public void CreateTerrainViewFreeformObject(float worldX, float worldY, string targetName, string group)
    {
        var layer = group.ToLowerInvariant();
        var piece = Node.Require<Node>(layer).AddSprite(targetName, targetName, layer, new Vector2(worldX, worldY));
        if (layer == Layers.River) AddWater(piece, targetName);
    }

    public void Clear()
    {
        foreach (var group in Node.Children) group.DestroyChildren();
    }

    /// <summary>A river is three pictures, so that the water of one piece runs on under the banks of the next.</summary>
    static void AddWater(SpriteNode banks, string name)
    {
        banks.Layer = Layers.RiverUp;
        banks.AddSprite("water", name + "_water", Layers.River, banks.Position);
        banks.AddSprite("wave", name + "_wave", Layers.RiverWave, banks.Position)
            .TweenFade(FaintestRipple, RippleSeconds).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
    }
}
