namespace Dunmere.Views;

/// <summary>The gift box that covers a finished building until the player opens it.</summary>
public sealed class BuildingBoxView : Component
{
    WorldNode Figure => (WorldNode)Node;

    public void Ready() => Figure.PlayOnce("show", then: "idle");

    public void Close()
    {
        Figure.Layer = Layers.Effect;
        Figure.Pickable = false;
        Figure.PlayOnce("close", onComplete: Node.Discard);
    }
}
