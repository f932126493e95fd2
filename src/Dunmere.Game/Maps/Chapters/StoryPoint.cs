namespace Dunmere.Maps;

/// <summary>A main quest's place in the story, written "4_12" for the twelfth quest of the fourth chapter.</summary>
public readonly record struct StoryPoint(int Chapter, int Number)
{
    /// <summary>The main quest in progress, or null before the first.</summary>
    public static StoryPoint? Current => Parse(GameData.userQuest.mainQuest);

    public static StoryPoint? Parse(string? questName) =>
        questName?.Split('_') is [var chapter, var number] ? new StoryPoint(MapText.Int(chapter), MapText.Int(number)) : null;

    public bool IsPast(StoryPoint other) => Chapter > other.Chapter || (Chapter == other.Chapter && Number > other.Number);

    public override string ToString() => $"{Chapter}-{Number}";
}
