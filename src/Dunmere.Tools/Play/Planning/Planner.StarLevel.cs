using System.Globalization;
using static Dunmere.Headless.HeadlessHost;

namespace Dunmere.Tools;

// The weekly star level: from chapter ten, once a week while there is energy to spare, its map's stars; then back to
// the story.
public sealed partial class Planner
{
    const int StarLevelChapter = 10;

    /// <summary>The week in which the player last left the star level with nothing more to do there.</summary>
    (int year, int week) starLevelDoneIn;

    Errand? StarLevel()
    {
        if (MapSystem.Instance.CurrentChapterID < StarLevelChapter) return null;

        var thisWeek = (ISOWeek.GetYear(Today), ISOWeek.GetWeekOfYear(Today));
        if (GameData.currentMapData.isStarMap)
        {
            var errand = Explore();
            if (errand == null) starLevelDoneIn = thisWeek;
            return errand;
        }

        if (starLevelDoneIn == thisWeek || trips.Count > 0 || !IsSettingOutForAPastime
            || GameData.GetEnergy() < DailyMapEnergyShare * GameData.userProfile.GetMaxEnergy())
            return null;

        return new UseControls("visit the weekly star level", ShownIn("star_level", "btn_go"),
            ShownIn("map", "btn_star_level"), UIBottom.Instance.btnMap);
    }
}
