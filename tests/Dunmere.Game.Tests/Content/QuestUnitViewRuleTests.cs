using Dunmere.Headless;
using Dunmere.Tests.Units;
using Dunmere.Tools;

namespace Dunmere.Tests.Content;

/// <summary>A unit that a quest asks for can always be brought out from under the main screen's bars.</summary>
public sealed class QuestUnitViewRuleTests : IDisposable
{
    static readonly Lazy<BarCover> Cover = new(() => BarCover.Measure(HeadlessHost.InstalledContent));

    readonly string copy = Directory.CreateTempSubdirectory("dunmere-view-").FullName;

    public void Dispose() => Directory.Delete(copy, recursive: true);

    /// <summary>With a boundary of one point the camera stays where it is, and shows the world 135 canvas units a unit.</summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(-4.9f, 2.3f, false)] // under the story card
    [InlineData(-3.8f, 2.6f, false)] // under its right end
    [InlineData(-7, 0, false)] // under the buttons of the left
    [InlineData(6.5f, 1, false)] // under the buttons of the right
    [InlineData(0, 3.6f, false)] // under the top bar
    [InlineData(-5, -3.5f, false)] // under the bottom bar
    [InlineData(4, -2, true)]
    [InlineData(-2, 2.2f, true)] // beside the story card
    public void APinnedViewShowsOnlyWhatIsClearOfTheBars(float x, float y, bool isClear)
    {
        int[] pinned = [0, 0, 0, 0];
        Assert.Equal(isClear, QuestUnitViewRule.CanBeBroughtClear(pinned, new Vector2(x, y), Cover.Value));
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

    /// <summary>What the rule takes for clear is clear on the main screen of a game played to chapter ten, at home and away.</summary>
    [Fact]
    public void WhatTheRuleTakesForClearIsClearInAGamePlayedToChapterTen()
    {
        var cover = Cover.Value; // measured first: a process holds one game at a time
        using var kept = new KeptGame("chapter_10");
        using var game = kept.Play();
        var covered = new List<string>();
        try
        {
            foreach (var map in new[] { Map.Home, "c10_1" })
            {
                if (GameData.currentMap != map) game.ChangeMap(map);
                BarCover.ClearTheScreen(game);
                foreach (var view in cover.Views)
                {
                    Screen.Resize((int)view.Window.X, (int)view.Window.Y);
                    game.Run(1);
                    covered.AddRange(from point in view.Clear
                                     where BarCover.IsOnABar(point)
                                     select $"{WidgetLayers.At(point)!.Path} at {point} on {map} in {view.Window}");
                }
            }
        }
        finally
        {
            Screen.Resize(1280, 720);
        }
        Assert.Empty(covered.Take(5));
    }
}
