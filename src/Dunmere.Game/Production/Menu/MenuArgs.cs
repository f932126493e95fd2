namespace Dunmere.Production;

/// <summary>Opens the craft menu on a unit.</summary>
public sealed class MenuUIArgs : UIBaseArgs
{
    /// <summary>The unit's name.</summary>
    public string targetName = "";

    public string displayName = "";
    public bool isField, isShowUpgradeHint, isAddSlot;
    public int level, slotNum, costAddSlot;
    public Action<int>? onActionSlot;
    public Action? onActionAddSlot, onActionFirstSpeedup;
    public Action<string>? onActionSpeedup;
}

/// <summary>The recipes of the craft menu's unit, its enhancement, and the way to its neighbours.</summary>
public sealed class MenuRefreshUIArgs : UIBaseArgs
{
    public bool isWorkshop;
    public int level;
    public string[] productArray = [];

    /// <summary>The level that unlocks each recipe.</summary>
    public int[] levelArray = [];

    public int intenLevel;
    public bool intenOn, intnePinOn;
    public Action? onArrowLeft, onArrowRight;
}

/// <summary>The recipe that was picked in the craft menu.</summary>
public sealed class MenuSlotUIArgs : UIBaseArgs
{
    public int slotID;
    public string targetName = "", displayName = "";

    /// <summary>The unit is a field.</summary>
    public bool isFiled;

    public bool isProductUnlock, isMeetUpgradeCondition;
    public string[] craftMatArray = [];
    public int[] caraftNeedArray = [];
    public int craftTime, coinCost;

    /// <summary>Enhancement has shortened the time.</summary>
    public bool isGreen;
}

/// <summary>A stroke of luck for the craft menu to celebrate.</summary>
public sealed class MenuUIVFXArgs : UIBaseArgs
{
    public const string Boost = "boost", Double = "double";

    public string vfxName = "";
}
