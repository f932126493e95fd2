/*
 * Creates a design's characters, then its visitors, one for each step that the caller takes, so
 * the build can pause between two of them. Characters carry only a cell; a visitor's further
 * fields are turned into NPCData by ReadVisitor.
 */
namespace Dunmere.Maps;

/// <summary>Places the characters and visitors of a map file.</summary>
public static class PeoplePlacer
{
    /// <summary>Stands for no request or no drop.</summary>
    const string Nothing = "n";

    /// <summary>Places one at each step, and tells what it weighed.</summary>
    public static IEnumerable<int> Place(MapFileData design)
    {
        var units = Controller.unitSystem;
        foreach (var (name, cell) in design.characterData)
        {
            new MapEntry(name, cell.Split(',')).Read(entry => units.CreateCharacter(entry.X, entry.Y, name));
            yield return BuildWork.Creature;
        }
        foreach (var (key, fields) in design.npcData ?? [])
        {
            new MapEntry(key, fields).Read(entry => units.CreateNPC(entry.X, entry.Y, entry[2], ReadVisitor(entry)));
            yield return BuildWork.Creature;
        }
    }

    public static NPCData ReadVisitor(MapEntry entry)
    {
        var visitor = new NPCData { name = entry[2], displayName = entry[3], isIdle = entry.Bool(4), isStop = entry.Bool(5) };
        // A stopped visitor needs no fields past the sixth, so its entry may end here.
        if (visitor.isStop) return visitor;

        visitor.çooldownTime = entry.Int(6);
        if (entry[7] is not ("" or Nothing)) (visitor.request, visitor.requestNum) = Amount.Parse(entry[7]);
        if (entry[8] is not ("" or Nothing)) (visitor.drop, visitor.dropNum) = MapText.Amounts(entry[8]);
        if (!entry.Has(9)) return visitor;

        visitor.isSole = entry.Bool(9);
        visitor.isPlot = entry.Bool(10);
        if (visitor.isPlot) visitor.plotName = entry[11];
        // The place of this flag shifts: a plot visitor has its plot name in field 11 and the flag
        // in 12, while any other has the flag itself in 11, where it counts only if the visitor is
        // sole.
        visitor.isLeave = visitor.isPlot ? entry.Bool(12) : visitor.isSole && entry.OptionalBool(11);
        return visitor;
    }
}
