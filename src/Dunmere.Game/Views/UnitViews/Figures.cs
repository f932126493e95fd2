namespace Dunmere.Views;

/// <summary>Makes and animates the figures of the map. One without a puppet is a sprite, whose animations just end.</summary>
static class Figures
{
    const float DefaultHeight = 1;
    const float StillSeconds = 0.2f;

    /// <summary>
    /// The pictures and puppets that a unit of this name may first be drawn with: its puppet, or its picture and those of
    /// its natural variants, or the first stage of one that is built or mended in stages. Not every one exists.
    /// </summary>
    public static IEnumerable<string> FirstLooks(string name) =>
        UnitViewObject.Variants.Select(variant => name + variant).Append(AssetCatalogue.PuppetKey(name)).Append($"{name}_base_1");

    public static WorldNode Create(string name)
    {
        var key = AssetCatalogue.PuppetKey(name);
        if (!Catalogue.Has(key) || Catalogue.Puppet(key) is not { } data)
            return new SpriteNode { Name = name, Layer = Layers.Unit, Pickable = true, Sprite = SpriteIfDrawn(name) };

        var node = new PuppetNode { Name = name, Layer = Layers.Unit, Pickable = true };
        node.Load(data);
        node.Loop("idle");
        return node;
    }

    public static Sprite? SpriteIfDrawn(string key) => Catalogue.HasSprite(key) ? Catalogue.Sprite(key) : null;

    public static Puppet? PuppetOf(WorldNode figure) => (figure as PuppetNode)?.Puppet;

    /// <summary>How far the picture reaches above the point it stands on, in world units.</summary>
    public static float Height(WorldNode figure) => figure switch
    {
        SpriteNode { Sprite: { } sprite } => -sprite.Bounds.Top / Sprite.UnitsPerWorldUnit,
        PuppetNode { Puppet: { } puppet } => -puppet.Data.Bounds.Top / Sprite.UnitsPerWorldUnit,
        _ => DefaultHeight,
    };

    public static Vector2? Bone(this WorldNode figure, string name) =>
        figure is PuppetNode { Puppet: { } puppet } node && puppet.Data.HasBone(name) ? node.BonePosition(name) : null;

    public static void Loop(this WorldNode figure, string animation) => PuppetOf(figure)?.Play(animation, loop: true);

    /// <summary>Plays an animation once, and after it loops <paramref name="then"/>.</summary>
    public static void PlayOnce(this WorldNode figure, string animation, string? then = null, Action? onComplete = null)
    {
        if (PuppetOf(figure) is not { } puppet)
        {
            if (onComplete is not null) figure.After(StillSeconds, onComplete);
            return;
        }

        puppet.Play(animation, loop: false, onComplete);
        if (then is not null) puppet.Queue(then, loop: true);
    }
}
