using System.IO.Enumeration;

namespace Dunmere.Engine.Animation;

/// <summary>What all puppets of one kind share: bones, pictures, skins and animations.</summary>
public sealed class PuppetData
{
    readonly Dictionary<string, PuppetAnimation> animations;

    internal PuppetData(string key, SKRect bounds, Bone[] bones, PuppetPart[] parts, AnimationSet set)
    {
        (Key, Bounds, Bones, Parts) = (key, bounds, bones, parts);
        animations = set.Animations.ToDictionary(pair => pair.Key, pair => pair.Value.BoundTo(bones));
        Skins = [.. bones.SelectMany(bone => bone.Skins).Distinct()];
    }

    public string Key { get; }

    /// <summary>The viewBox, in SVG units with y down.</summary>
    public SKRect Bounds { get; }

    /// <summary>The skin names and patterns that the picture mentions, in its order.</summary>
    public IReadOnlyList<string> Skins { get; }

    public IEnumerable<string> Animations => animations.Keys;

    /// <summary>Parents come before their children; the first is "root".</summary>
    internal Bone[] Bones { get; }

    /// <summary>Back to front.</summary>
    internal PuppetPart[] Parts { get; }

    /// <summary>
    /// Turns every part into a picture, once for all puppets of the kind: when a figure is set on its map behind the
    /// clouds, rather than in the frame in which it first strolls into sight.
    /// </summary>
    internal void RecordParts()
    {
        foreach (var part in Parts) _ = part.Sprite.Value;
    }

    public bool HasSkin(string skin) => Skins.Any(pattern => Matches(pattern, skin));
    public bool HasBone(string name) => Bones.Any(bone => bone.Name == name);
    public bool HasAnimation(string name) => animations.ContainsKey(name);
    public bool HasEvent(string animation, string name) => Find(animation)?.Events.Any(cue => cue.Name == name) ?? false;

    /// <summary>The seconds that one pass of an animation takes.</summary>
    public float Duration(string animation) => (Find(animation) ?? PuppetAnimation.Still).Seconds;

    internal PuppetAnimation? Find(string animation) => animations.GetValueOrDefault(animation);

    /// <summary>Which bones show in a skin, or in several joined by "+". An unknown skin shows as the first.</summary>
    internal bool[] ShownIn(string skin)
    {
        var worn = skin.Split('+');
        if (Skins.Count > 0 && !worn.Any(HasSkin)) worn = [Skins[0]];

        var shown = new bool[Bones.Length];
        foreach (var (index, bone) in Bones.Index())
        {
            var belongs = bone.Skins.Length == 0 || bone.Skins.Any(pattern => worn.Any(name => Matches(pattern, name)));
            shown[index] = belongs && (index == 0 || shown[bone.Parent]);
        }
        return shown;
    }

    static bool Matches(string pattern, string skin) => FileSystemName.MatchesSimpleExpression(pattern, skin, ignoreCase: false);
}

/// <summary>A group of the picture that can move. The pivot is in the picture's own units.</summary>
sealed record Bone(string Name, int Parent, Vector2 Pivot, float Alpha, string[] Skins);

/// <summary>Shapes that move with one bone. They are recorded when first shown; null when they paint nothing.</summary>
sealed record PuppetPart(int Bone, Lazy<Sprite?> Sprite);
