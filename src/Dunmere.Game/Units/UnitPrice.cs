namespace Dunmere.Units;

/// <summary>So many of one item, which a unit asks for before it gives way.</summary>
public readonly record struct UnitPrice(string Item, int Count)
{
    public bool IsHeld => Inventory.Instance.GetItemNum(Item) >= Count;

    public bool IsSoldForGems => Inventory.Instance.GetItem(Item) is { isGemPurchase: true };

    public static UnitPrice Parse(string amount)
    {
        var (item, count) = ItemAmount.Parse(amount);
        return new UnitPrice(item, count);
    }

    /// <summary>Takes the price when all of it is held, and says nothing when it is not.</summary>
    public bool TryPay() => IsHeld && (Count == 0 || Inventory.Instance.UseItem(Item, Count, true));

    /// <summary>Offers what is missing for gems. Buying also uses up what is held, so nothing is owed afterwards.</summary>
    public void OfferForGems(string useCase, string target, Action onBought) =>
        MessageManager.Instance.PurchaseMissingItems(useCase, target, [ToString()], onBought);

    /// <summary>Pays from the bag, else offers the rest for gems, else refuses with a toast.</summary>
    public void PayOrOffer(string useCase, string target, string refusal, Action onPaid)
    {
        InfoSystem.Instance.Close();
        if (TryPay()) onPaid();
        else if (IsSoldForGems) OfferForGems(useCase, target, onPaid);
        else MessageManager.Instance.OnTipMessage(refusal);
    }

    public override string ToString() => $"{Item}^{Count}";
}
