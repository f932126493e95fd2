namespace Dunmere.Units;

// Lays the map's save over the units. An entry whose cell holds no unit of its kind changes nothing.
public sealed partial class UnitSystem
{
    public void SetUserSourceUnit(int x, int y, string unitName, int hp)
    {
        if (Find<SourceObject>(x, y) is not { } source)
        {
            Log.Warning("The saved source {Name} is skipped: the map has no source at {X},{Y}", unitName, x, y);
            return;
        }

        if (source.unit.name != unitName) source.CheckDegrade(unitName);
        source.SetUserData(hp);
    }

    public void SetUserObstacleVine(int x, int y, int hp) => Find<ObstacleObject>(x, y)?.SetUserVineData(hp);

    public void SetUserObstacleRuin(int x, int y, int level) => Find<ObstacleObject>(x, y)?.SetUserRuinData(level);

    public void SetUserTriggerFixReward(int x, int y, TriggerPhase phase, int level) =>
        Find<TriggerObject>(x, y)?.SetUserData(TriggerType.FixReward, phase, level);

    public void SetUserTriggerFix(int x, int y, TriggerPhase phase, int level) =>
        Find<TriggerObject>(x, y)?.SetUserData(TriggerType.Fix, phase, level);

    public void SetUserTriggerPuzzle(int x, int y, TriggerPhase phase, int level) =>
        Find<TriggerObject>(x, y)?.SetUserData(TriggerType.Puzzle, phase, level);

    public void SetUserHiddenUnit(int x, int y, bool isReceive) => Find<HiddenObject>(x, y)?.SetUserHiddenUnit(isReceive);

    public void SetUserFixableNone(int x, int y, bool isChange) => Find<FixableObject>(x, y)?.SetUserData(1, isChange);

    public void SetUserFixableRestore(int x, int y, int level, bool isChange) =>
        Find<FixableObject>(x, y)?.SetUserData(level, isChange);

    public void SetUserFixableRuin(int x, int y, int level, bool isChange) =>
        Find<FixableObject>(x, y)?.SetUserData(level, isChange);

    public void SetUserFixableGate(int x, int y, bool isOpen, List<string> unlockData) =>
        Find<FixableObject>(x, y)?.SetUserDoorData(isOpen, unlockData);

    public void SetUserFixableRepair(int x, int y, int level, bool[] isfall, bool isChange) =>
        Find<FixableObject>(x, y)?.SetUserRepairData(level, isfall, isChange);

    public void SetUserFixableAltar(int x, int y, int level, int altarPoint, bool isChange) =>
        Find<FixableObject>(x, y)?.SetUserAltarData(level, altarPoint, isChange);

    public void SetUserFoodtruckUnit(int x, int y, int cooldown) => Find<FoodtruckObject>(x, y)?.remainTime = cooldown;

    public void SetUserBallonUnit(int x, int y, bool isBonusClanimed, bool[] isOrderDoneArray)
    {
        if (Find<BalloonObject>(x, y) is { } balloon)
            (balloon.isBonusClaimed, balloon.isOrderDoneArray) = (isBonusClanimed, isOrderDoneArray);
    }

    /// <summary>Builds a saved decoration, in place of the map file's own when that one faces the other way.</summary>
    /// <summary>Builds a saved decoration. False when another unit holds its cells, as the map file may have put one there since.</summary>
    public bool SetUserDecorUnit(int x, int y, string unitName, Facing facing)
    {
        if (Find<DecorObject>(x, y) is { } copy)
        {
            if ((copy.unit.name, copy.facing) == (unitName, facing)) return true;
            Kill(copy);
        }
        if (IsTaken(x, y, unitName, facing)) return false;

        CreateDecorUnit(x, y, unitName, facing);
        return true;
    }

    /// <summary>Builds a saved relic, or gives its claims to the map file's own. False when another unit holds its cells.</summary>
    public bool SetUserRelicUnit(int x, int y, string unitName, int rewardRemainNum, int secRemain)
    {
        if (Find<RelicObject>(x, y) is { } copy)
        {
            (copy.rewardRemainNum, copy.secRemain) = (rewardRemainNum, secRemain);
            return true;
        }
        if (IsTaken(x, y, unitName, Facing.None)) return false;

        CreateRelicUnit(x, y, unitName, true, rewardRemainNum, secRemain);
        return true;
    }

    /// <summary>Whether a unit is anchored at the cell or covers any cell of the footprint that this one would have.</summary>
    public bool IsTaken(int x, int y, string unitName, Facing facing) =>
        Find<UnitObject>(x, y) != null ||
        Controller.gridSystem.IsAnyOccupied(x, y, GameData.allUnit[unitName].size, facing);

    public void UserCreateCharacter(string targetName, int x, int y, int level, int friendship, string? foodName)
    {
        if (!unitDict.ContainsKey(targetName)) CreateCharacter(x, y, targetName);
        else if (targetName != UserCharacter.Hero || Controller.gridSystem.CheckUnlock(x, y))
            Find<CharacterObject>(targetName)?.SetUserData(x, y, level, friendship, foodName);
    }

    public void UserCreateAnimal(string targetName, int x, int y, int level, int friendship, string? foodName, int hungerTime)
    {
        if (!unitDict.ContainsKey(targetName))
        {
            CreateAnimal(x, y, targetName, hungerTime);
        }
        else if (Find<AnimalObject>(targetName) is { } animal)
        {
            animal.hungerTime = hungerTime;
            animal.SetUserData(x, y, level, friendship, foodName);
        }
    }

    public void UserChreateNpc(string targetName, int x, int y, int coonldown, bool isComplete) =>
        Find<NPCObject>(targetName)?.SetUserData(x, y, coonldown, isComplete);
}
