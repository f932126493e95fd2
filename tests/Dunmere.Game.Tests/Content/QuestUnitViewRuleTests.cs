using Dunmere.Headless;
using Dunmere.Tests.Units;
using Dunmere.Tools;

namespace Dunmere.Tests.Content;

/// <summary>A unit that a quest asks for can always be brought out from under the main screen's bars.</summary>
public sealed class QuestUnitViewRuleTests : IDisposable
{
    readonly string copy = Directory.CreateTempSubdirectory("dunmere-view-").FullName;

    public void Dispose() => Directory.Delete(copy, recursive: true);

    /// <summary>With a boundary of one point the camera stays where it is, and shows the world 135 canvas units a unit.</summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(-4.9f, 2.3f, false)] // under the story card
    [InlineData(-7, 0, false)] // under the buttons of the left
    [InlineData(6.5f, 1, false)] // under the buttons of the right
    [InlineData(0, 3.6f, false)] // under the top bar
    [InlineData(-5, -3.5f, false)] // under the bottom bar
    [InlineData(4, -2, true)]
    public void APinnedViewShowsOnlyWhatIsClearOfTheBars(float x, float y, bool isClear)
    {
        int[] pinned = [0, 0, 0, 0];
        Assert.Equal(isClear, QuestUnitViewRule.CanBeBroughtClear(pinned, new Vector2(x, y)));
    }

    [Fact]
    public void AUnitPlantedUnderTheStoryCardIsFound()
    {
        var content = HeadlessHost.InstalledContent.ContentDir;
        foreach (var folder in new[] { "tables", "texts", "maps" })
        {
            var target = Directory.CreateDirectory(Path.Combine(copy, folder)).FullName;
            foreach (var path in Directory.GetFiles(Path.Combine(content, folder)))
                File.Copy(path, Path.Combine(target, Path.GetFileName(path)));
        }
        // The view of the beach is held at one point, and the first wreck timber that its quest asks for lies under the card.
        var map = Path.Combine(copy, "maps", "c4_1.json");
        var planted = File.ReadAllText(map).Replace("\"boundary\": [-4,7,9,24]", "\"boundary\": [1, 1, 16, 16]")
            .Replace("\"wreck_timber\": [[\"26\",\"1\"]", "\"wreck_timber\": [[\"17\",\"4\"]");
        File.WriteAllText(map, planted);

        var checkedContent = new CheckedContent(new AssetCatalogue(copy));
        new QuestUnitViewRule().Check(checkedContent);

        Assert.Contains(checkedContent.Faults, fault => fault.Place == "c4_1.json"
            && fault.Cause.StartsWith("'wreck_timber' at 17,4 is asked for by a quest but stays under the bars"));
        Assert.DoesNotContain(checkedContent.Faults, fault => fault.Place != "c4_1.json");
    }

    /// <summary>The rule's idea of the bars is checked against the main screen of a late game, with all its buttons.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheBarsLeaveClearWhatTheRuleCountsOn(int width, int height)
    {
        using var kept = new KeptGame("chapter_10");
        using var game = kept.Play();
        Screen.Resize(width, height);
        try
        {
            game.Run(1);
            var bars = QuestUnitViewRule.Bars;
            var (least, most) = (new Vector2(bars.Left, bars.Bottom), Screen.CanvasSize - new Vector2(bars.Right, bars.Top));
            const int Step = 10;
            var covered = from x in Enumerable.Range(0, (int)(most.X - least.X) / Step + 1)
                          from y in Enumerable.Range(0, (int)(most.Y - least.Y) / Step + 1)
                          let point = least + new Vector2(x, y) * Step
                          where WidgetLayers.At(point) is { } widget && widget.GetInParent<Pinned>() == null
                          select $"{WidgetLayers.At(point)!.Path} at {point}";
            Assert.Empty(covered.Take(5));
        }
        finally
        {
            Screen.Resize(1280, 720);
        }
    }
}
