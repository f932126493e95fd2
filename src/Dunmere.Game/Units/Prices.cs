namespace Dunmere.Units;

/// <summary>Paying an amount that a unit asks for before it gives way.</summary>
public static class Prices
{
    /// <summary>What analytics calls the gems spent on a repair.</summary>
    public const string FixUseCase = "purchase_missing_item_fix";

    extension(Amount price)
    {
        public bool IsHeld => Inventory.Instance.GetItemNum(price.Name) >= price.Count;

        public bool IsSoldForGems => GameData.FindItem(price.Name) is { isGemPurchase: true };

        /// <summary>Takes the price when all of it is held, and says nothing when it is not.</summary>
        public bool TryPay() => price.IsHeld && (price.Count == 0 || Inventory.Instance.UseItem(price.Name, price.Count));

        /// <summary>Offers what is missing for gems. Buying also uses up what is held, so nothing is owed afterwards.</summary>
        public void OfferForGems(string useCase, string target, Action onBought) =>
            MessageManager.Instance.PurchaseMissingItems(useCase, target, [price.ToString()], onBought);

        /// <summary>Pays from the bag, else offers the rest for gems, else refuses with a toast.</summary>
        public void PayOrOffer(string useCase, string target, string refusal, Action onPaid)
        {
            InfoSystem.Instance.Close();
            if (price.TryPay()) onPaid();
            else if (price.IsSoldForGems) price.OfferForGems(useCase, target, onPaid);
            else Toast.Show(refusal);
        }
    }
}
