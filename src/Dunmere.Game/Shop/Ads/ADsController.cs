namespace Dunmere.Shop;

/// <summary>Offers the rewards that can be had for a video.</summary>
public static class ADsController
{
    /// <summary>The item that pays out in place of a video.</summary>
    public const string Ticket = "ticket_ad";

    const string ArcadeToken = "token_arcade";
    const int DailyEnergy = 25;
    const int NoLimit = -1;

    /// <summary>What a daily-energy video brings, a few times a day.</summary>
    public static readonly Amount DailyEnergyReward = new(Currency.Energy, DailyEnergy);

    public static void OnRequestDailyEnergyAD() => Offer(AdsType.DailyEnergy, Currency.Energy, DailyEnergy, null);

    public static void OnRequestHourglassAD(Action? callback) => Offer(AdsType.Hourglass, "hourglass", 1, callback);

    public static void OnRequestStarLensAD(Action? callback) => Offer(AdsType.StarLens, StarSystem.StarLens, 1, callback);

    public static void OnRequestBombAD(Action? callback) => Offer(AdsType.Bomb, "bomb_s", 1, callback);

    public static void OnRequestMapEnergyAD(int rewardNum, Action? callback) =>
        Offer(AdsType.MapEnergy, Currency.Energy, rewardNum, callback);

    public static void OnRequestMapGemAD(int rewardNum, Action? callback) =>
        Offer(AdsType.MapGem, Currency.Gem, rewardNum, callback);

    /// <summary>The first token of the day needs no video.</summary>
    public static void OnRequestArcadeTokenAD(Action? callback)
    {
        if (GameData.userBank.isDailyFreeGameToken)
            MessageManager.Instance.OnDailyFreeItem(ArcadeToken, 1, ClaimFreeToken + callback);
        else Offer(AdsType.TokenArcade, ArcadeToken, 1, callback);
    }

    /// <summary>
    /// Pays out at once for a ticket, else after a video, and counts the view against the day's allowance of its kind.
    /// </summary>
    public static void HandleAdReward(AdsType type, Action payout)
    {
        var allowance = AdAllowance.Of(type);
        if (allowance is { Remain: <= 0 })
            Toast.Show(Texts.Format("dynamic/reset_in", Utility.GetTimeFormat(TimeManager.Instance.GetSecondUntilNextDay())));
        else if (Inventory.Instance.UseItem(Ticket, 1, displayNotEnoughTip: false)) PayOut();
        else ADManager.Instance.OnVideoAD(type.ToString(), PayOut);

        void PayOut()
        {
            allowance?.Use();
            payout();
        }
    }

    static void ClaimFreeToken()
    {
        GameData.userBank.isDailyFreeGameToken = false;
        RewardSystem.Instance.GetReward(new Reward(ArcadeToken, 1));
    }

    static void Offer(AdsType type, string item, int count, Action? callback)
    {
        var allowance = AdAllowance.Of(type);
        MessageManager.Instance.OnADRequest(
            type, item, count, callback, allowance?.Remain ?? NoLimit, allowance?.Limit ?? NoLimit);
    }
}
