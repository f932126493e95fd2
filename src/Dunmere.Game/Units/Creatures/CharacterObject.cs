namespace Dunmere.Units;

/// <summary>A villager, or the player's own character, through whom all collecting is acted out.</summary>
public sealed class CharacterObject : CompanionObject
{
    /// <summary>The bubble that asks for a gift is showing.</summary>
    bool isOpen;

    public CharacterObject(int x, int y, string targetName) : this(x, y, RowOf(GameData.allCharacter, targetName)) { }

    CharacterObject(int x, int y, Character row) : base(x, y, row.name, row, row.isIdle) { }

    bool WishesForGift => GameData.userFriendship.GetGift(name);
    bool TakesGift => IsHomeMap && FriendshipSystem.Instance.CheckCharacterOpen(name);

    /// <summary>Steps next to a unit and swings at it; <paramref name="callback"/> runs as the blow lands.</summary>
    public void OnInteract(UnitObject target, Tool tool, bool isClear, Action? callback)
    {
        var isOnTarget = (x, y) == (target.x, target.y);
        if (!isOnTarget && StandBy(target) is { } cell)
        {
            (x, y) = (cell.x, cell.y);
            View.UpdatePeoplePosition(x, y, true);
            UnitManager.Instance.MakeWay(x, y, name);
        }

        View.Interact(target.viewObject.Position.X, tool, isClear, callback);
    }

    /// <summary>A free cell beside the target, where no one else stands in front of the one who works or behind them.</summary>
    GridObject? StandBy(UnitObject target)
    {
        var beside = Cells.AdjacentAvailableGrids(target.x, target.y, target.unit.size, target.facing).ToList();
        return beside.Find(cell => !UnitManager.Instance.IsInLineWithOthers(cell.x, cell.y, name)) ?? beside.FirstOrDefault();
    }

    public void OnStop() => View.OnIdle();

    public void ReloadSkin(string skin) => View.ReloadSkin(skin);

    public void UnlockFriendship()
    {
        if (character.isFriendship) (level, friendship) = (1, 0);
    }

    public override void OnSelect()
    {
        if (IsBoosterArmed || !TakesGift || !CheckAccessibility()) return;

        viewObject.Focus(0, 1);
        KillBubble();
        FriendshipSystem.Instance.OpenGiftUI(this);
        isOpen = false;
    }

    public override void OnStart()
    {
        if (WishesForGift) JoinTick();
    }

    public override bool OnClock() => !WishesForGift;

    public override void OnTick()
    {
        if (!isOpen) InspectBubble();
    }

    public override void InspectBubble()
    {
        if (!CheckAccessibilityNoTips() || !TakesGift) return;

        BubbleManager.Instance.CreateBubble(NewBubble(BubbleType.Follow, "pin_chest"));
        isOpen = true;
    }
}
