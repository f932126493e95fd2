namespace Dunmere.Decoration;

/// <summary>The two halves of buying a decoration: carrying its preview, and putting it down.</summary>
static class DecorPurchase
{
    /// <param name="onPurchase">Told the cell and the facing once the player confirms on free ground.</param>
    public static void Begin(Decor decor, int cost, bool seeksRoom, Action<int, int, Facing> onPurchase)
    {
        var purchase = new MoverArgs
        {
            editType = EditType.Purchase, costType = decor.costType, cost = cost, isPreview = true, onPurchase = onPurchase,
        };
        Previews.Carry(decor.name, UnitType.Decor, purchase, seeksRoom);
    }

    /// <summary>The price is in coins, whatever currency the edit menu showed. Leaving edit mode saves the game.</summary>
    public static void Complete(Decor decor, int cost, int x, int y, Facing facing)
    {
        Previews.Remove();
        Controller.unitSystem.CreateDecorUnit(x, y, decor.name, facing);

        var place = Isometric.CellToWorld(x, y);
        Inventory.Instance.GainItem(Currency.Beauty, place.X, place.Y, decor.beautyPoint, isWorldScpae: true,
            FlyerAnimationType.Bonuce, isPlaySFX: false);
        BeautySystem.Instance.Refresh();
        UserProfileManager.Instance.SpendCoin(cost);

        Game.Instance.OnChangeState(GameStates.Normal);
        EventManager.TriggerEvent(EventName.OnAction,
            new EventArgs { action = ActionType.PurchaseDecor, stringValue = decor.name });
    }
}
