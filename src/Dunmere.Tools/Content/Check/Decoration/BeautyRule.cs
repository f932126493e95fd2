/*
 * Checks the beauty table in list order and reports what is wrong to the given content. Check
 * tests numbering and points, then passes each row to CheckReward, which picks by reward type what
 * else must exist.
 */
namespace Dunmere.Tools;

/// <summary>The beauty levels count up from no points, and every reward can be shown and paid.</summary>
sealed class BeautyRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        var levels = GameData.listBeauty;
        // A list of fewer than two rows fails this pattern too, so an empty table is reported
        // here, where the loop below would find nothing.
        if (levels is not [{ beautyPoint: 0 }, { isMilestone: true }, ..])
            content.Report("beauty_data.csv", "the first level must need 0 points, and the second be the tutorial's milestone");

        foreach (var (index, level) in levels.Index())
        {
            if (level.level != index + 1) content.Report(level, $"this must be level {index + 1}");
            if (index > 0 && level.beautyPoint <= levels[index - 1].beautyPoint)
                content.Report(level, "it must need more points than the level before");
            CheckReward(content, level);
        }
    }

    static void CheckReward(CheckedContent content, Beauty level)
    {
        // This is the only report of a missing reward, because the Require calls below skip null
        // and empty names.
        if (level.reward != null) content.RequirePictures(level, "icon_" + level.reward);
        else if (level.rewardType is BeautyRewardType.Item or BeautyRewardType.AddSlot)
            content.Report(level, "it names no reward");

        switch (level.rewardType)
        {
            case BeautyRewardType.Item:
                content.RequireItems(level, level.reward);
                break;
            case BeautyRewardType.AddSlot:
                content.Require(level, "craft building at home", name => IsCraftBuildingAtHome(content, name), level.reward);
                break;
            case BeautyRewardType.UnlockDecor:
                content.RequirePictures(level, "shop_" + level.unlockTheme);
                content.RequireTexts(level, "unit/decor/" + level.unlockTheme);
                break;
        }
    }

    /// <summary>
    /// The building's first row alone decides its type. If the home map could not be read, UnitsOn
    /// yields nothing and each such reward is reported.
    /// </summary>
    static bool IsCraftBuildingAtHome(CheckedContent content, string name) =>
        GameData.allBuilding.GetValueOrDefault(name) is [{ buildingType: BuildingType.Craft }, ..]
        && content.UnitsOn(Map.Home).Any(unit => unit.Name == name);
}
