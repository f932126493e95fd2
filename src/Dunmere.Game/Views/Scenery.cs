namespace Dunmere.Views;

/// <summary>Short ways to put pictures into the world and take them out again.</summary>
static class Scenery
{
    public static SpriteNode AddSprite(this Node parent, string name, string sprite, string layer, Vector2 position)
    {
        var node = parent.AddChild(new SpriteNode { Name = name, Sprite = Catalogue.Sprite(sprite), Layer = layer });
        node.Position = position;
        return node;
    }

    /// <summary>Hides a node at once, so that it is neither drawn nor picked while it waits for the frame's end.</summary>
    public static void Discard(this Node node)
    {
        node.Active = false;
        node.Destroy();
    }
}
