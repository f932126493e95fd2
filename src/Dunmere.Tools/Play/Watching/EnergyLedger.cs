namespace Dunmere.Tools;

/// <summary>
/// Whether energy paced the road: where it stood at the end of every quest against its maximum, and how low it fell in
/// each chapter. A bar that is seldom far above full and runs low now and then in every chapter sells what the player
/// is short of.
/// </summary>
public sealed class EnergyLedger
{
    /// <summary>Energy above this share of its maximum is more than the player can spend before it matters.</summary>
    public const double Overfull = 1.5;

    /// <summary>A low under this share of the maximum is one the player feels.</summary>
    public const double Low = 0.25;

    /// <summary>A chapter's quest ends, the ones among them above <see cref="Overfull"/>, and its lowest energy.</summary>
    public sealed record Chapter(int QuestEnds, int Overfull, int Lowest, int LowestMaximum)
    {
        public bool IsLow => Lowest < LowestMaximum * EnergyLedger.Low;
    }

    readonly SortedDictionary<int, Chapter> chapters = [];

    public IReadOnlyDictionary<int, Chapter> Chapters => chapters;

    /// <summary>Energy as it stands at any moment of the chapter.</summary>
    public void Note(int chapter, int energy, int maximum)
    {
        var seen = chapters.GetValueOrDefault(chapter) ?? new Chapter(0, 0, energy, maximum);
        if (energy * seen.LowestMaximum < seen.Lowest * maximum) seen = seen with { Lowest = energy, LowestMaximum = maximum };
        chapters[chapter] = seen;
    }

    /// <summary>Energy as a quest of the chapter ends.</summary>
    public void NoteQuestEnd(int chapter, int energy, int maximum)
    {
        Note(chapter, energy, maximum);
        var seen = chapters[chapter];
        chapters[chapter] = seen with
        {
            QuestEnds = seen.QuestEnds + 1,
            Overfull = seen.Overfull + (energy > maximum * Overfull ? 1 : 0),
        };
    }

    /// <summary>For the report: a row a chapter, and one for the whole run.</summary>
    public IEnumerable<string> Table()
    {
        static string Percent(int part, int whole) => whole == 0 ? "-" : $"{100.0 * part / whole:0} %";

        yield return $"{"energy",-12} {"quests",6} {$"> {Overfull}×",7} {"lowest",9} {"low",4}";
        foreach (var (number, seen) in chapters.Where(entry => entry.Value.QuestEnds > 0))
        {
            yield return $"  {$"chapter {number}",-10} {seen.QuestEnds,6} {seen.Overfull,7} "
                + $"{$"{seen.Lowest}/{seen.LowestMaximum}",9} {(seen.IsLow ? "yes" : "no"),4}";
        }
        var played = chapters.Values.Where(seen => seen.QuestEnds > 0).ToList();
        var (ends, overfull) = (played.Sum(seen => seen.QuestEnds), played.Sum(seen => seen.Overfull));
        yield return $"  {"all",-10} {ends,6} {Percent(overfull, ends),7} {"",9} "
            + $"{played.Count(seen => seen.IsLow)}/{played.Count}";
    }
}
