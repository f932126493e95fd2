/*
 * Counts progress toward a bonus chest whose price grows by five with each claim: 5 at tier 1, 10
 * at tier 2.
 */
namespace Dunmere.State;

/// <summary>The order board and the progress toward its bonus chest.</summary>
public class UserOrder
{
    const int OrdersPerTier = 5;

    public int progress;
    public int bonusTier = 1;
    public bool isWatchAD;
    public List<Order> userOrderList = [];

    public void ResetDaily() => (isWatchAD, progress, bonusTier) = (false, 0, 1);

    public int GetBonusOrderRequired() => bonusTier * OrdersPerTier;

    public bool CheckIsAbleToClaimBonus() => progress >= GetBonusOrderRequired();

    public void OnClaimBonus()
    {
        // The price is paid before the tier rises: 7 progress at tier 1 leaves 2, where the other
        // order would leave -3.
        progress -= GetBonusOrderRequired();
        bonusTier++;
    }

    public string GetBonusChestName() => $"chest_order_{bonusTier}";
}
