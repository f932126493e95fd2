/*
 * Hands data from the map file to units that already stand on the map. Each Set method gets the
 * unit at its cell through Require and passes the values to the unit's own setter, so the Create
 * call for that cell has to come first. A missing unit is an error here, whereas the SetUser
 * methods that look a unit up with Find pass over it.
 */
namespace Dunmere.Units;

// Completes a unit that was just created with the data that only the map file holds.
public sealed partial class UnitSystem
{
    public void SetHiddenUnit(int x, int y, string[] rewardArray, int[] rewardNumArray) =>
        Require<HiddenObject>(x, y).SetHiddenUnit(Amount.Zip(rewardArray, rewardNumArray));

    public void SetObstacleVine(int x, int y, int hp, string drop, string unlockCondition) =>
        Require<ObstacleObject>(x, y).SetVine(hp, drop, unlockCondition);

    /// <summary>
    /// Ruins and fences share SetPrices: a ruin brings a list built from two arrays, a fence a list
    /// of one, such as 3 of "rope".
    /// </summary>
    public void SetObstacleRuin(int x, int y, string[] matArray, int[] numArray, string unlockCondition) =>
        Require<ObstacleObject>(x, y).SetPrices(Amount.Zip(matArray, numArray), unlockCondition);

    /// <summary>The map file also names a reward, which a fence has never paid.</summary>
    public void SetObstacleFence(int x, int y, string useItem, int useItemNum, string reward, int num, string unlockCondition) =>
        Require<ObstacleObject>(x, y).SetPrices([new Amount(useItem, useItemNum)], unlockCondition);

    /// <summary>
    /// CreateTriggerUnit makes a TriggerObject for every type, so Require cannot tell a fix from a
    /// puzzle; the caller has to choose the setter that matches the TriggerType.
    /// </summary>
    public void SetTriggerFixReward(int x, int y, string[] fixMatArray, string[] dropArray) =>
        Require<TriggerObject>(x, y).SetFixReward(fixMatArray, dropArray);

    public void SetTriggerFix(int x, int y, string[] fixMatArray) => Require<TriggerObject>(x, y).SetFix(fixMatArray);

    public void SetTriggerPuzzle(int x, int y, PuzzleType puzzleType, string[] dropArray) =>
        Require<TriggerObject>(x, y).SetPuzzle(dropArray, puzzleType);

    /// <summary>
    /// Fixables are one class too, whatever their FixableType: calling the altar method on a gate
    /// would pass Require.
    /// </summary>
    public void SetFixableTrigger(int x, int y, FixableTriggerType type, string data) =>
        Require<FixableObject>(x, y).SetTriggerData(type, data);

    public void SetFixableGateUnit(int x, int y, List<string> position, bool allowFind) =>
        Require<FixableObject>(x, y).SetDoorData(position, allowFind);

    public void SetFixableRestoreUnit(int x, int y, string[] matArray, string[] dropArray, string fixSfx) =>
        Require<FixableObject>(x, y).SetRestoreData(matArray, dropArray, fixSfx);

    public void SetFixableRepairUnit(int x, int y, int fillvalue, List<BuildMat> mats, string[] buildDropArray) =>
        Require<FixableObject>(x, y).SetRepairData(fillvalue, mats, buildDropArray);

    public void SetFixableRuinUnit(int x, int y, string[] fixRuinArray, string fixSfx) =>
        Require<FixableObject>(x, y).SetRuinData(fixRuinArray, fixSfx);

    public void SetFixableAltarUnit(int x, int y, int altarCost, int altarMax) =>
        Require<FixableObject>(x, y).SetAltarData(altarCost, altarMax);

    /// <summary>
    /// SetData takes the level data before uplevel, the other way round from this signature.
    /// </summary>
    public void SetWorkshopCraftUnit(
        int x, int y, List<string> uplevel, List<WorkshopCraftLevelData> levelDatas, List<WorkshopCraftData> data, int maxSlot) =>
        Require<WorkshopCraftObject>(x, y).SetData(levelDatas, uplevel, data, maxSlot);

    public void SetWorkShopProcessUnit(
        int x, int y, List<string> uplevel, int cd, string product, int rewardNum, string[] matList) =>
        Require<WorkshopProcessorObject>(x, y).SetData(uplevel, cd, product, rewardNum, matList);

    /// <summary>
    /// productNum and craftTime are both ints passed by position, so a swap would still compile.
    /// </summary>
    public void SetWorkShopPlantUnit(
        int x, int y, List<string> uplevel, string product, int productNum, int craftTime, bool isfield) =>
        Require<WorkshopPlantObject>(x, y).SetData(uplevel, product, productNum, craftTime, isfield);

    public void SetLandmarkFoodtruckUnit(int x, int y, Foodtruck data) => Require<FoodtruckObject>(x, y).SetFoodtruckData(data);

    public void SetLandmarkBallonUnit(int x, int y, string[] targetData) =>
        Require<BalloonObject>(x, y).SetBalloonData(targetData);

    /// <summary>
    /// Find gives null both for an empty cell and for a unit that is no T, so both end in this
    /// exception.
    /// </summary>
    T Require<T>(int x, int y) where T : UnitObject =>
        Find<T>(x, y) ?? throw new InvalidDataException($"No {typeof(T).Name} stands at {CellKey.Of(x, y)}.");
}
