/*
 * Checks three things that do not depend on one another: the altars on the maps, the texts and
 * icon of each character open to friendship, and the name and pictures of each camp set. Altars
 * are read from the raw map entries by position, the other two from table rows.
 */
namespace Dunmere.Tools;

/// <summary>The altars can be filled, the friends have their words and faces, and each camp set its five pieces.</summary>
sealed class PastimeRule : IContentRule
{
    /// <summary>
    /// These are positions in a fixable unit's map entry, counted from 0.
    /// </summary>
    const int AltarCost = 7, AltarMax = 8, FixableTypeField = 6;

    public void Check(CheckedContent content)
    {
        foreach (var name in content.Maps.Keys) CheckAltars(content, name);
        foreach (var character in content.Rows<Character>().Where(row => row.isFriendship))
        {
            // The slots run from 0 to unlockIndex inclusive, hence the + 1.
            content.RequireTexts(character, [$"character/{character.name}",
                .. Enumerable.Range(0, FriendshipSystem.unlockIndex + 1).Select(slot => $"ui/friendship/{character.name}_{slot}")]);
            content.RequirePictures(character, $"icon_{character.name}");
        }
        // The row's place in the table, from 0, is part of the picture names, so moving a row
        // changes which pictures its set needs.
        foreach (var (index, set) in content.Rows<Camp>().Index())
        {
            content.RequireTexts(set, set.displayName);
            content.RequirePictures(set, Enumerable.Range(1, CampSystem.PiecesPerSet).Select(piece => $"icon_set{index}_{piece}"));
        }
    }

    static void CheckAltars(CheckedContent content, string mapName)
    {
        var altars = content.UnitsOn(mapName).Where(unit =>
            unit.Kind == "fixable" && unit.Entry.ElementAtOrDefault(FixableTypeField) == nameof(FixableType.Altar));
        foreach (var (_, name, entry) in altars)
        {
            // A field missing from a short entry is null, which TryParse refuses, so it is
            // reported like a bad number. A cost of 0 passes, a maximum of 0 does not.
            var isFillable = int.TryParse(entry.ElementAtOrDefault(AltarMax), out var most) && most > 0
                && int.TryParse(entry.ElementAtOrDefault(AltarCost), out var cost) && cost >= 0;
            if (!isFillable) content.Report(CheckedContent.MapFile(mapName), $"{name} is an altar, and needs a cost and more than 0 points");
        }
    }
}
