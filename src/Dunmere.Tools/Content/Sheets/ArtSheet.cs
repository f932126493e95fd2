namespace Dunmere.Tools;

/// <summary>The cells of a contact sheet: each sprite, and each puppet's skins and a few frames of its animations.</summary>
public sealed class ArtSheet(AssetCatalogue assets, int cellPixels = 160)
{
    const string ToolSkins = "tool/";

    static readonly float[] Moments = [0.15f, 0.4f, 0.6f, 0.85f];

    /// <summary>The skin in which animations are shown; by default a building's finished one, or else the first.</summary>
    public string? Skin { get; init; }

    /// <summary>The files that could not be drawn, with the causes.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>Writes as many pages as the wanted keys need, and gives their paths.</summary>
    public List<string> Write(string path, Func<string, bool> isWanted)
    {
        var sprites = assets.SpriteKeys.Where(isWanted).SelectMany(key => Guarded(() => [SpriteCell(assets.Sprite(key)!)]));
        var puppets = assets.PuppetKeys.Where(isWanted).Select(key => Guarded(() => [.. PuppetCells(assets.Puppet(key)!)]));
        return new ContactSheet(cellPixels).Write(path, puppets.Prepend(sprites));
    }

    IEnumerable<SheetCell> Guarded(Func<SheetCell[]> load)
    {
        try
        {
            return load();
        }
        catch (ContentException fault)
        {
            Faults.Add(fault.Message);
            return [];
        }
    }

    static SheetCell SpriteCell(Sprite sprite) =>
        new(sprite.Key, sprite.Bounds, canvas => sprite.Draw(canvas, sprite.Bounds, SKColors.White));

    IEnumerable<SheetCell> PuppetCells(PuppetData data)
    {
        var name = data.Key.Replace("puppet_", "").Replace("_SkeletonData", "");
        var usual = Skin ?? data.Skins.FirstOrDefault(skin => skin.StartsWith("normal")) ?? data.Skins.FirstOrDefault("");
        foreach (var skin in data.Skins.DefaultIfEmpty(""))
        {
            var worn = skin.StartsWith(ToolSkins) ? $"{usual}+{skin}" : skin;
            yield return PuppetCell($"{name} {skin}", new Puppet(data) { Skin = worn });
        }

        foreach (var animation in data.Animations)
        {
            foreach (var moment in Moments)
            {
                var puppet = new Puppet(data) { Skin = usual };
                puppet.Play(animation);
                puppet.Advance(moment * data.Duration(animation));
                yield return PuppetCell($"{animation} {moment}", puppet);
            }
        }
    }

    static SheetCell PuppetCell(string caption, Puppet puppet) =>
        new(caption, SKRect.Union(puppet.Data.Bounds, puppet.SkinBounds()), puppet.Draw);
}
