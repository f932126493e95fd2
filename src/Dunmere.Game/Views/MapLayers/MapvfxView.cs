namespace Dunmere.Views;

/// <summary>Shows the ambient effects of a map: butterflies, glints on the water and the like.</summary>
public sealed class MapvfxView : KeyedLayerView<MapvfxView, Vector2>
{
    public void Create(float worldX, float worldY, string targetName)
    {
        if (Effects.CreateNode(targetName) is not { } effect) return;
        Node.AddChild(effect).Position = new Vector2(worldX, worldY);
        Record(effect.Position, effect);
    }

    public void Remove(float worldX, float worldY) => Take(new Vector2(worldX, worldY))?.Discard();
}
