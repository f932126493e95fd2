/*
 * Reports mistakes in the form of the content tables, and carries on after each finding so that
 * one run shows them all. CheckLines works on the raw text, because cell counts and line ends show
 * only there, while the other checks use rows that are already loaded.
 */
namespace Dunmere.Tools;

/// <summary>Catches the slips that the loader lets through in silence.</summary>
sealed class TableFormRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        // Union drops repeats, so a table found in both lists is checked once.
        foreach (var table in content.Tables.Union(content.Assets.TextKeys("localization_"))) CheckLines(content, table);

        // A name is reported once, at its last row, however many rows share it.
        foreach (var items in content.Rows<Item>().GroupBy(item => item.name).Where(items => items.Count() > 1))
        {
            content.Report(items.Last(), $"'{items.Key}' is already an item of another category");
        }
        foreach (var unit in content.Rows<Unit>().Where(unit => !Enum.IsDefined((EnumType.Size)unit.size)))
        {
            content.Report(unit, $"no footprint has {unit.size} cells");
        }
        // A site without materials passes, because comparing null with a number is false.
        foreach (var site in content.Rows<Building>()
                     .Where(row => row.buildingPhase == BuildingPhase.Base && row.material?.Length > ConstructionStage.Slots))
        {
            content.Report(site, $"a site holds {ConstructionStage.Slots} materials, not {site.material!.Length}");
        }
        for (var level = 1; level <= UserProfile.MaxLevel; level++)
        {
            if (!GameData.allAccountLevel.ContainsKey(level))
            {
                content.Report(new TablePlace("account_level"), $"level {level} is missing");
            }
        }
    }

    static void CheckLines(CheckedContent content, string table)
    {
        var lines = TableRow.Split(table, content.Assets.Text(table)!);
        // A last line of a single cell passes, as an empty one after the closing line break does.
        if (lines[^1].Count > 1) content.Report(lines[^1].Place, "the last row is never read, because no line break follows it");

        foreach (var row in lines.Where(row => row.Count > lines[0].Count))
        {
            content.Report(row.Place, "the row has more cells than the header; write * for a comma in a text");
        }
    }
}
