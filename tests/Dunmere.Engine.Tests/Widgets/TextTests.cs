/*
 * Checks how a label splits and orders its text, by comparing its lines with expected strings or
 * with rules on where a line may start and end. Widths are fractions of the label's own one-line
 * size, measured before it is narrowed, so no test depends on a font's exact measures.
 */
using Dunmere.Headless;

namespace Dunmere.Engine.Tests;

public sealed class TextTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("مرحبا Mimo Dunmere 12 يا", "يا Mimo Dunmere 12 مرحبا")]
    [InlineData("لديك 3 من 5", "5 من 3 لديك")]
    [InlineData("Mimo قال مرحبا", "Mimo قال مرحبا")]
    [InlineData("14س 59د", "د59 س14")]
    [InlineData("سجكجس 1", "1 سجكجس")]
    public void ARightToLeftLineRunsFromTheRightAndKeepsNumbersAndNamesTheirWay(string text, string drawn)
    {
        // Words swap sides while digits keep their order: "14" and "59" stay readable but land
        // after their letters. Leading digits do not make a line left-to-right, whereas a leading
        // Latin name does.
        Assert.Equal([drawn], new Label(text, 40).Lines);
    }

    [Fact]
    public void ALineThatCannotShrinkEnoughBreaksInTwoRatherThanSpill()
    {
        var label = new Label("Goldene Angelrute", 40);
        var oneLine = label.Size;
        label.MaxWidth = oneLine.X * 0.45f;
        Assert.Single(label.Lines);
        Assert.True(label.IsOverflowing);

        // Only a column makes room below for the second line.
        Column(0, label);
        // The space stays at the end of the first line.
        Assert.Equal(["Goldene ", "Angelrute"], label.Lines);
        Assert.False(label.IsOverflowing);
        label.MaxWidth = oneLine.X * 0.8f;
        Assert.Single(label.Lines);
    }

    [Fact]
    public void ChineseAndJapaneseBreakBetweenLettersButNotBeforeAClosingMark()
    {
        var label = new Label("みんなの「ほし」が、そらにもどった。Mimoのおかげ！", 40);
        var oneLine = label.Size.X;
        var lines = label.Sized(oneLine / 3, 0).Lines;

        Assert.True(lines.Count >= 3);
        // Breaking neither drops nor adds a letter.
        Assert.Equal("みんなの「ほし」が、そらにもどった。Mimoのおかげ！", string.Concat(lines));
        Assert.All(lines.Skip(1), line => Assert.DoesNotMatch("^[、。」！]", line));
        Assert.All(lines.SkipLast(1), line => Assert.DoesNotMatch("「$", line));
        Assert.Contains(lines, line => line.Contains("Mimo"));
    }

    [Fact]
    public void AThaiLineBreaksOnlyWhereAZeroWidthSpaceAllowsIt()
    {
        var label = new Label("สวัสดี\u200bครับ\u200bยินดี\u200bต้อนรับ", 40);
        var lines = label.Sized(label.Size.X / 2, 0).Lines;

        Assert.True(lines.Count >= 2);
        // These are Thai vowel signs and tone marks that sit on the letter before them, so none
        // may open a line.
        Assert.All(lines, line => Assert.DoesNotMatch("^[\u0e31\u0e34-\u0e3a\u0e47-\u0e4e]", line));
        Assert.Equal(label.Text, string.Concat(lines));
    }
}
