namespace Dunmere.Frame;

/// <summary>The features that show a red-dot badge.</summary>
public enum PinType
{
    none, bankFreeItem, mailbox, dailybonus, chapterBonus, orderboard, inventoryCollection, bankVIP, dock, gacha,
    seasonReward, seasonTask, dailyQuest, star, onboarding, travelogue, card, friendship,
}

/// <summary>The new state of a red-dot badge.</summary>
public class PinArgs : UIBaseArgs
{
    public PinType pinType;
    public string name = "";
    public bool isPinOn;
    public int pinNum;
}

/// <summary>The badge of a quest button, which also tells progress from completion.</summary>
public sealed class PinQuestArgs : PinArgs
{
    public bool isProgress;
}
