namespace Dunmere.Minigames;

/// <summary>The token that buys moves in the arcade's games: one free a day, more for videos.</summary>
public static class ArcadeToken
{
    public const string Item = "token_arcade";

    public static int Count => Inventory.Instance.GetItemNum(Item);

    /// <summary>Shows the token counter of the top bar as it stands.</summary>
    public static void Refresh() =>
        EventManager.TriggerEvent(EventName.UpdateMainUI, new EventArgs { name = Item, intValue = Count });

    /// <summary>Spends a token if there is one; otherwise offers the day's free one or a video for one.</summary>
    public static bool TryUse()
    {
        if (!Inventory.Instance.UseItem(Item, 1, displayNotEnoughTip: false))
        {
            ADsController.OnRequestArcadeTokenAD(Refresh);
            return false;
        }
        Refresh();
        return true;
    }
}
