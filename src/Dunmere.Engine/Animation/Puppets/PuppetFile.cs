/*
 * Turns an SVG into flat lists of bones and parts. The constructor detaches the definitions, then
 * walks the tree depth first: a group with an id or data-skin becomes a bone, and each unbroken
 * run of siblings without a bone becomes one part of the bone around it. Load adds the animations
 * from the .anim file beside the SVG. Nothing is drawn yet, as a part records its picture when its
 * Lazy is first read.
 */
using System.Xml.Linq;

namespace Dunmere.Engine.Animation;

/// <summary>Cuts a puppet's SVG into bones and parts; docs/art.md describes the format.</summary>
sealed class PuppetFile
{
    static readonly string[] DefinitionTags =
        ["defs", "style", "linearGradient", "radialGradient", "clipPath", "mask", "pattern", "filter", "symbol"];

    readonly List<Bone> bones = [new("root", -1, Vector2.Zero, 1, [])];
    readonly List<PuppetPart> parts = [];
    readonly SvgFile svg;
    readonly XElement[] definitions;

    PuppetFile(string path)
    {
        svg = new SvgFile(path);
        // Only the outermost are taken, as nested ones leave with them. Left in the tree, a group
        // with an id inside defs would become a bone.
        definitions = [.. svg.Root.Descendants().Where(e => IsDefinition(e) && !e.Ancestors().Any(IsDefinition))];
        definitions.Remove();
        ReadChildren(svg.Root, bone: 0);
    }

    public static PuppetData Load(string key, string path, Func<string, string?> findRig)
    {
        var file = new PuppetFile(path);
        var keyframes = Path.ChangeExtension(path, ".anim");
        if (!File.Exists(keyframes)) throw new ContentException(path, 0, $"has no {Path.GetFileName(keyframes)} beside it");
        return new PuppetData(key, file.svg.ViewBox, [.. file.bones], [.. file.parts], new AnimationSet(keyframes, findRig));
    }

    static bool IsDefinition(XElement element) => DefinitionTags.Contains(element.Name.LocalName);

    static bool IsBone(XElement element) =>
        element.Name.LocalName == "g" && (element.Attribute("id") != null || element.Attribute("data-skin") != null);

    void ReadChildren(XElement group, int bone)
    {
        List<XElement> run = [];
        foreach (var child in group.Elements())
        {
            if (!child.DescendantsAndSelf().Any(IsBone))
            {
                run.Add(child);
                continue;
            }
            // Shapes a and b, a bone group, then c give a part of a and b, the group's parts, then
            // a part of c, so parts keep document order.
            AddPart(run, bone);
            // A new list, not a cleared one: the part's Lazy reads the old one later.
            run = [];
            ReadChildren(child, IsBone(child) ? AddBone(child, bone) : bone);
        }
        AddPart(run, bone);
    }

    int AddBone(XElement group, int parent)
    {
        var name = group.Attribute("id")?.Value ?? "";
        var pivot = svg.Numbers(group, "data-pivot") switch
        {
            [] => bones[parent].Pivot,
            [var x, var y] => new Vector2(x, y),
            _ => throw svg.Fault(group, "data-pivot needs two numbers"),
        };
        var skins = group.Attribute("data-skin")?.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

        // The picture as a whole is the root already; a second one would move twice as far.
        bones.Add(new Bone(name == "root" ? "" : name, parent, pivot, svg.Numbers(group, "data-alpha").FirstOrDefault(1), skins));
        // A parent is added before its children, so its index is the lower one.
        return bones.Count - 1;
    }

    void AddPart(List<XElement> shapes, int bone)
    {
        if (shapes.Count > 0) parts.Add(new PuppetPart(bone, new Lazy<Sprite?>(() => Record(shapes))));
    }

    /// <summary>The shapes are wrapped in copies of their ancestors, whose transforms and styles they inherit.</summary>
    Sprite? Record(List<XElement> shapes)
    {
        object content = shapes;
        // Siblings share their ancestors, so the first shape's serve the whole run. They come
        // innermost first, and the root brings the definitions.
        foreach (var group in shapes[0].Ancestors())
            content = new XElement(group.Name, group.Attributes(), group == svg.Root ? definitions : null, content);

        var picture = svg.Record((XElement)content);
        var area = new Outline(picture, svg.ViewBox).PaintedArea();
        return area.IsEmpty ? null : new Sprite(svg.FilePath, picture, area);
    }
}
