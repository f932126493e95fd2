/*
 * Collects points in two piggy banks and sells each one when it is full. GetPoint adds points up
 * to the tier's maximum, and Refresh sends the state to the page and to the gauges on the main
 * screen. OnPurchase sells a full piggy, after which DonePurchase grants the reward and changes
 * the tier. Points, tiers and closed flags live in GameData.userBank; type and tier together
 * select both the maximum and the product.
 */
namespace Dunmere.Shop;

/// <summary>
/// The two piggy banks: energy spent on sources and crafts started fill them, and a full one can be bought, which moves
/// it to its next tier. After the third tier, or a discard, a piggy closes until the next day.
/// </summary>
public sealed class PiggyBankSystem : Singleton<PiggyBankSystem>
{
    public const string Page = "promo/piggy";
    const float FlightSeconds = 1, EnergyFlightDelay = 1;

    static readonly Dictionary<(PromoPiggyBankType, int), int> maxPointLookup = new()
    {
        [(PromoPiggyBankType.Energy, 1)] = 200,
        [(PromoPiggyBankType.Energy, 2)] = 400,
        [(PromoPiggyBankType.Energy, 3)] = 600,
        [(PromoPiggyBankType.Gem, 1)] = 150,
        [(PromoPiggyBankType.Gem, 2)] = 300,
        [(PromoPiggyBankType.Gem, 3)] = 450,
    };

    public bool isUnlock;

    static UserBank Saved => GameData.userBank;

    /// <summary>
    /// The piggies open together with the daily map. This is a copy of its flag, and UnlockSystem
    /// raises just the copy.
    /// </summary>
    public void Init() => isUnlock = GameData.functionUnlock.unlockDailyMap;

    public void UnlockSystem() => isUnlock = true;

    public void Open(PromoPiggyBankType type)
    {
        UI.Instance.OpenPage(Page);
        EventManagerCustom.TriggerEvent(EventName.OpenPiggyUI, new PiggyBankArgs { type = type, functionCloseUI = Close });
        Refresh(type);
    }

    public void Refresh(PromoPiggyBankType type)
    {
        // A closed piggy sends no event, so its listeners keep what they last showed; the check
        // itself hides the button.
        if (CheckIsDisable(type)) return;

        var (max, points, tier) = (GetMaxPoint(type), GetCurrentPoint(type), Saved.GetPiggyBankTier(type));
        var product = GetProduct(type);
        // Rewards are joined by '&', and name and count by '^': "gem^80&coin^5" gives "gem" and
        // "80". The page shows the first reward, while DonePurchase grants the whole list. Without
        // a product the split still yields one empty string, so content[0] exists.
        var content = (product?.rewardArgs ?? "").Split('&')[0].Split('^');
        EventManagerCustom.TriggerEvent(EventName.RefreshPiggyUI, new PiggyBankArgs
        {
            type = type,
            tier = tier,
            bonus = product?.bonusRate ?? "",
            rewardName = content[0],
            rewardNun = content.ElementAtOrDefault(1) ?? "",
            picture = GetPiggyPuppetName(type, tier),
            fillNum = points,
            maxNum = max,
            fillAmount = max > 0 ? points / (float)max : 0,
            isFull = points >= max,
            price = product == null ? "-" : StoreManager.Instance.PriceText(product.productID),
        });
    }

    public void Close() => EventManagerCustom.TriggerEvent(EventName.ClosePiggyUI, new PiggyBankArgs());

    /// <summary>A closed piggy hides its button on the main screen.</summary>
    public bool CheckIsDisable(PromoPiggyBankType type)
    {
        var isClosed = type == PromoPiggyBankType.Gem ? Saved.isDisablePiggyGem : Saved.isDisablePiggyBank;
        // Asking also hides the button, which Discard relies on when it ignores the answer.
        // Nothing here shows the button again. When the main screen's bar doesn't exist, the flag
        // is still returned.
        if (isClosed && UIRight.Exists)
        {
            var button = type == PromoPiggyBankType.Gem ? UIRight.Instance.btnPiggyGem : UIRight.Instance.btnPiggy;
            button.Active = false;
        }
        return isClosed;
    }

    /// <summary>
    /// A tier outside the table gives 0. CheckIsFull then reads zero points as full, so GetPoint
    /// adds nothing, and Refresh reports a fill of 0 instead of dividing by zero.
    /// </summary>
    public int GetMaxPoint(PromoPiggyBankType type) => maxPointLookup.GetValueOrDefault((type, Saved.GetPiggyBankTier(type)));

    public int GetCurrentPoint(PromoPiggyBankType type) =>
        type == PromoPiggyBankType.Gem ? Saved.piggyGemPoint : Saved.piggyEnergyPoint;

    public void AssignPoint(PromoPiggyBankType type, int point)
    {
        // Adds without a cap; GetPoint limits the amount before calling this.
        if (type == PromoPiggyBankType.Gem) Saved.piggyGemPoint += point;
        else Saved.piggyEnergyPoint += point;
    }

    public bool CheckIsFull(PromoPiggyBankType type) => GetCurrentPoint(type) >= GetMaxPoint(type);

    public Bank? GetProduct(PromoPiggyBankType type)
    {
        // The enum member's name is part of the key: Energy at tier 2 looks for
        // "piggybank_energy_2". Renaming a member would lose its rows in the table, and its
        // picture too, whose name is built the same way.
        var name = $"piggybank_{type}_{Saved.GetPiggyBankTier(type)}".ToLowerInvariant();
        return GameData.allBank.GetValueOrDefault(BankType.PiggyBank)?.FirstOrDefault(row => row.name == name);
    }

    public static string GetPiggyPuppetName(PromoPiggyBankType type, int tier) => $"promo_piggy_{type}_{tier}".ToLowerInvariant();

    /// <param name="position">For the energy piggy, where on the map the points were earned.</param>
    public void GetPoint(int point, Vector2 position, PromoPiggyBankType type)
    {
        // A locked, closed or full piggy leaves here, before the flight is played, so the player
        // sees no points flying that would not count.
        if (!isUnlock || CheckIsDisable(type) || CheckIsFull(type)) return;

        var isGem = type == PromoPiggyBankType.Gem;
        var flyer = isGem ? "point_gem" : "point_energy";
        var target = UIVFXManager.Instance.GetPoint(flyer);
        if (isGem) UIVFXManager.Instance.PlayFlyerFloatingTextToTargetFX(flyer, Screen.Centre, target, point, true, FlightSeconds);
        else
            UIVFXManager.Instance.PlayFlyerFloatingTextToTargetFX(
                flyer, position, target, point, false, FlightSeconds, EnergyFlightDelay);

        // Stores just what still fits, though the flight shows the whole amount: at 195 of 200,
        // earning 10 shows 10 and stores 5. The check for a full piggy above keeps the difference
        // positive.
        AssignPoint(type, Math.Min(point, GetMaxPoint(type) - GetCurrentPoint(type)));
        Refresh(type);
    }

    public void OnPurchase(PromoPiggyBankType type)
    {
        if (!CheckIsFull(type))
        {
            Toast.Show("tip/fill_the_piggy_bank_to_purchase");
            return;
        }

        // The product is looked up once and passed on, so the reward granted belongs to the tier
        // that was paid for.
        if (GetProduct(type) is { } product) StoreManager.Instance.Buy(product.productID, () => DonePurchase(type, product));
    }

    /// <summary>Empties the piggy, closes it for the day and saves.</summary>
    public void Discard(PromoPiggyBankType type)
    {
        Log.Information("Promo: discard piggy bank");
        Saved.OnResetPiggyBank(type);
        Close();
        // Called for its side effect of hiding the button, and after the reset because it reads
        // the closed flag.
        CheckIsDisable(type);
        GameSaver.Instance.SaveLocal();
    }

    void DonePurchase(PromoPiggyBankType type, Bank product)
    {
        RewardSystem.Instance.GetReward(new Reward(product.rewardArgs.Split('&')));
        Saved.SetPiggyBankTier(type, 1);
        // Comes after the tier change so that the gauge gets the new tier's maximum and product.
        // If the piggy is now closed, this hides its button instead.
        Refresh(type);
        Close();
    }
}
