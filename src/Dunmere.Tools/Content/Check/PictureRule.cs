/*
 * Goes through the tables and then the maps, and reports what the assets have no picture for.
 * Items, maps and sources need pictures of a set name, while a unit may be shown in one of several
 * ways, which RequireFigure tries in turn. A character needs both an icon and a puppet that can
 * stand and walk.
 */
namespace Dunmere.Tools;

/// <summary>Every item, unit and character that the tables and maps name has been drawn.</summary>
sealed class PictureRule : IContentRule
{
    static readonly string[] CharacterAnimations = ["idle", "walk"];

    public void Check(CheckedContent content)
    {
        foreach (var item in content.Rows<Item>()) content.RequirePictures(item, Icon(item.name));
        foreach (var map in content.Rows<Map>()) content.RequirePictures(map, Icon(map.iconName));
        foreach (var source in content.Rows<Source>()) content.RequirePictures(source, source.damagePhase);
        // A sprite under the unit's name, a sprite of its first stage or a puppet is enough; later
        // stages are not looked for.
        foreach (var unit in content.Rows<Unit>()) RequireFigure(content, unit, unit.name);
        foreach (var character in content.Rows<Character>()) CheckCharacter(content, character);
        foreach (var (mapName, map) in content.Maps)
        {
            var file = CheckedContent.MapFile(mapName);
            content.RequirePictures(file, map.terrainData.Values.SelectMany(layer => layer.Keys));
            content.RequirePictures(file, map.fogData?.Values.SelectMany(layer => layer.Keys));
            // Units with a row are covered by the unit table above, so only those known from the
            // map file alone are left, and they are reported against the map.
            foreach (var unit in content.UnitsOn(mapName).Where(unit => !GameData.allUnit.ContainsKey(unit.Name)))
            {
                RequireFigure(content, file, unit.Name);
            }
        }
    }

    /// <summary>
    /// An empty name gives null, so that no picture called just "icon_" is asked for.
    /// </summary>
    static string? Icon(string name) => name == "" ? null : "icon_" + name;

    /// <summary>A ruin or a trigger has a picture for each stage, and none under its bare name.</summary>
    static void RequireFigure(CheckedContent content, object where, string name) => content.Require(where, "picture or puppet",
        key => content.Assets.HasSprite(key) || content.Assets.HasSprite(key + "_base_1") ||
               content.Assets.HasPuppet(AssetCatalogue.PuppetKey(key)), name);

    static void CheckCharacter(CheckedContent content, Character character)
    {
        content.RequirePictures(character, Icon(character.name));
        // Animations are looked up only on a puppet that exists; a missing puppet gets one report
        // instead of one for each animation.
        if (content.Assets.Puppet(AssetCatalogue.PuppetKey(character.name)) is { } puppet)
        {
            content.Require(character, "animation", puppet.HasAnimation, CharacterAnimations);
        }
        else
        {
            content.Report(character, $"there is no puppet '{character.name}'");
        }
    }
}
