/*
 * Plays the beauty levels through a headless game. Points go in through UserProfileManager, Claim
 * opens the beauty window and presses a level's button, and the tests then read the last toast,
 * the save data and the inventory. Each test finds its level by reward instead of a fixed index,
 * and restarts the game to check that a claim is remembered.
 */
using Dunmere.Headless;
using Dunmere.Tests.Units;
using static Dunmere.Tests.Units.UnitYard;

namespace Dunmere.Tests.Decoration;

public class BeautyTests
{
    [Fact]
    public void AReachedLevelPaysOnceAndOneAheadNamesItsPoints()
    {
        using var yard = new UnitYard(Map.Home);
        var index = GameData.listBeauty.FindIndex(level => level.reward == Currency.Gem);
        var (level, gems) = (GameData.listBeauty[index], Held("gem"));

        // One point short of the level, so the first claim is refused with a toast naming the
        // points needed; the single point added later is the one that reaches it.
        UserProfileManager.Instance.AddBeauty(level.beautyPoint - 1);
        Claim(yard, index);
        Assert.Contains($"{level.beautyPoint}", yard.LastToast);

        UserProfileManager.Instance.AddBeauty(1);
        Claim(yard, index);
        Claim(yard, index);
        Assert.Equal("tip/claimed", yard.LastToast);

        yard.Restart();
        Assert.Equal($"{index - 1}", UITop.Instance.beauty.Require<Badge>("pin").Label.Text);
        Claim(yard, index);
        // The level was pressed three times after it was reached, once of those after the restart,
        // yet its reward may be added only once.
        Assert.Equal(gems + level.rewardNum, Held("gem"));
    }

    [Fact]
    public void ASlotWaitsUntilItsBuildingStandsOnTheMap()
    {
        using var yard = new UnitYard("c1_1");
        var index = GameData.listBeauty.FindIndex(level => level.reward == "sawmill");
        UserProfileManager.Instance.AddBeauty(100_000);
        Claim(yard, index);
        Assert.Equal("tip/not_on_this_map", yard.LastToast);
        yard.Game.PressEscape();

        // At home the sawmill is still a building site.
        yard.Quickly(() => yard.Game.ChangeMap(Map.Home));
        Claim(yard, index);
        Assert.Equal("Build the Sawmill first.", yard.LastToast);
        yard.Game.PressEscape();

        yard.Quickly(() => yard.Game.ChangeMap("test_1"));
        // The slot count is read before the claim and compared after a restart, so the extra slot
        // has to come out of the save.
        var slots = Named<BuildingCraftObject>("sawmill").slotNum;
        Claim(yard, index);
        yard.Restart();
        yard.Quickly(() => yard.Game.ChangeMap("test_1"));
        Assert.Equal(slots + 1, Named<BuildingCraftObject>("sawmill").slotNum);
        Assert.True(GameData.userBeautyDict[index]);
    }

    /// <summary>
    /// Scrolls to the level before pressing it, and picks the button's name by whether the level is
    /// a milestone.
    /// </summary>
    static void Claim(UnitYard yard, int index)
    {
        BeautySystem.Instance.Open();
        HeadlessHost.Shown<ScrollBeauty>().Single().JumpToIndex(index);
        yard.Press($"cell {index}/main/{(GameData.listBeauty[index].isMilestone ? "big" : "small")}");
    }
}
