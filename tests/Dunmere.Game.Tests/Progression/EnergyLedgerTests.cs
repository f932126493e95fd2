/*
 * Feeds a fresh ledger readings of energy and maximum by chapter number, some taken at a quest's
 * end, then compares the kept chapter records and the table's last row.
 */
using Dunmere.Tools;

namespace Dunmere.Tests.Progression;

/// <summary>The playthrough's account of how energy paced each chapter, which the economy is tuned by.</summary>
public sealed class EnergyLedgerTests
{
    [Fact]
    public void QuestEndsAboveHalfAgainTheMaximumAndLowsUnderAQuarterAreCountedByChapter()
    {
        var ledger = new EnergyLedger();
        // Half again 46 is 69, so 69 is not counted and 70 is; a quarter is 11.5, so 12 is not
        // low. For 47 the bounds are 70.5 and 11.75, so 71 counts and 11 is low.
        ledger.NoteQuestEnd(1, 69, 46);
        ledger.NoteQuestEnd(1, 70, 46);
        ledger.Note(1, 12, 46);
        ledger.NoteQuestEnd(2, 71, 47);
        ledger.Note(2, 11, 47);
        ledger.NoteQuestEnd(2, 40, 47);

        Assert.Equal(new EnergyLedger.Chapter(2, 1, 12, 46), ledger.Chapters[1]);
        Assert.False(ledger.Chapters[1].IsLow);
        Assert.Equal(new EnergyLedger.Chapter(2, 1, 11, 47), ledger.Chapters[2]);
        Assert.True(ledger.Chapters[2].IsLow);
        Assert.Equal("  all             4    50 %           1/2", ledger.Table().Last());
    }

    [Fact]
    public void TheLowIsMeasuredAgainstTheMaximumOfItsMoment()
    {
        var ledger = new EnergyLedger();
        ledger.Note(5, 12, 46);
        // 13 of 66 is about 20 % and 12 of 46 about 26 %, so the larger number replaces the
        // smaller as the low.
        ledger.Note(5, 13, 66);
        ledger.NoteQuestEnd(5, 80, 66);

        Assert.Equal(new EnergyLedger.Chapter(1, 0, 13, 66), ledger.Chapters[5]);
        Assert.True(ledger.Chapters[5].IsLow);
    }

    [Fact]
    public void ChaptersWithoutAQuestEndAreLeftOutOfTheTable()
    {
        var ledger = new EnergyLedger();
        ledger.Note(3, 0, 46);
        ledger.NoteQuestEnd(4, 30, 46);

        var rows = ledger.Table().ToList();
        Assert.DoesNotContain(rows, row => row.Contains("chapter 3"));
        Assert.EndsWith("0 %           0/1", rows[^1]);
    }
}
