namespace Dunmere.State;

/// <summary>What every unit on a map has, whichever table it comes from.</summary>
public class Unit
{
    public string name = "";
    public string displayName = "";
    public UnitType type;

    /// <summary>The footprint's count of cells.</summary>
    public int size;
    public Facing facing;
}

/// <summary>A tree, rock or other unit that drops items while it is cleared.</summary>
public class Source
{
    public string name = "";
    public int maxHP;
    public string theme = "";
    public Tool tool;
    public SourceType sourceType;

    /// <summary>The source it turns into at zero hit points.</summary>
    public string degrade = "";
    public string[]? drop;
    public float[]? dropRate;
    public string[]? damagePhase;
    public string[]? split;
    public string sfx = "";
    public string fx = "";

    public int clearRewardTarget => maxHP switch { <= 4 => 100, <= 9 => 50, < 20 => 25, < 40 => 15, _ => 10 };
}

/// <summary>A unit that is picked up whole.</summary>
public class Collectable
{
    public string name = "";
    public string trigger = "";
    public int toolNum;
    public string[]? drop;
    public int[]? dropNum;
    public string chest = "";
    public string leaveover = "";
    public string vfx = "";
    public string vfxLoop = "";
    public string sfx = "";
}

/// <summary>A vine, ruin or fence; what it costs and drops comes from the map file.</summary>
public class Obstacle
{
    public string name = "";
    public ObstacleType obstacleType;
    public bool isBreakable;
    public string sfx = "";
}

/// <summary>One level of a building.</summary>
public class Building
{
    public string name = "";
    public int level;
    public string[]? material;
    public int[]? materialNum;
    public BuildingType buildingType;
    public BuildingPhase buildingPhase;
    public bool isMovable;
    public int unlockLevel;
    public string unlockChapter = "";
    public string product = "";
    public string npcName = "";
}

/// <summary>A decoration of the decoration shop.</summary>
public class Decor
{
    public int id;
    public string name = "";
    public string theme = "";
    public string displayThemeName = "";
    public int unlockChapter;
    public string displayName = "";
    public int limit;
    public int cost;
    public CurrencyType costType;
    public int beautyPoint;
    public int unlockLevel;
    public int rewardNum;
}

/// <summary>A relic, which pays its reward a number of times with a cool-down between.</summary>
public class Relic
{
    public string name = "";
    public string reward = "";
    public int rewardNum;
    public int harvest;
    public int cooldown;
    public int beautyPoint;
}

/// <summary>A bomb, signpost or other small find on a map.</summary>
public class Curio
{
    public string name = "";
    public CurioType curioType;
    public string requestItem = "";
    public int requestItemNum;
    public string rewardItem = "";
    public int rewardNum;
}
