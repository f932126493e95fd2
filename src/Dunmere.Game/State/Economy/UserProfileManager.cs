/*
 * Guards the spending of coins and gems and feeds the counters of the main screen. Balances live
 * in GameData: a spending method checks the balance, reports the amount, subtracts it and then
 * sends the new value through ShowCounter. Init hooks the energy countdown to the clock, and
 * Refresh credits offline energy before the counters are sent.
 */
namespace Dunmere.State;

/// <summary>The rules of the currencies: spending, the energy that grows back, experience and levels.</summary>
public sealed partial class UserProfileManager : Singleton<UserProfileManager>
{
    /// <summary>
    /// Looked up on each use, so a profile that replaces the old one in GameData is picked up at
    /// once.
    /// </summary>
    static UserProfile Profile => GameData.userProfile;

    public void Init() => ClockEvent.AddEvent(RefreshEnergyCounter);

    /// <summary>Catches up on the time away and brings every counter of the main screen up to date.</summary>
    public void Refresh()
    {
        // Has to come before UpdateEnergy, or the counter would show the energy from before the
        // absence.
        RefreshEnergyOffline();
        UpdateCoin();
        UpdateGem();
        UpdateEnergy();
        UpdateLevel();
    }

    /// <summary>Whether the player has the coins; if not, says so and shows how to earn some.</summary>
    public bool CheckEnoughCoin(int num)
    {
        // An exact balance is enough: 50 coins cover a price of 50.
        if (GameData.GetCoin() >= num) return true;

        PopupManager.Instance.OnRuleEarnCoin();
        Toast.Show("tip/not_enough_coin");
        return false;
    }

    public bool SpendCoin(int num)
    {
        if (!CheckEnoughCoin(num)) return false;

        // At this point the balance still includes the coins being spent.
        ReportSpending(Currency.Coin, num);
        GameData.AddCoin(-num);
        UpdateCoin();
        return true;
    }

    public bool SpendGem(int num, string usecase, string target)
    {
        if (GameData.GetGem() < num)
        {
            Toast.Show("tip/not_enough_gem");
            return false;
        }

        ReportSpending(Currency.Gem, num);
        // A price of 0 passes the check and is still reported as an action, but it is kept out of
        // the spending log.
        if (num > 0) LogManager.Instance.OnLogSpendGem(usecase, target, num);
        GameData.AddGem(-num);
        UpdateGem();
        return true;
    }

    public void AddBeauty(int points)
    {
        GameData.AddBeauty(points);
        BeautySystem.Instance.Refresh();
    }

    public void UpdateCoin() => ShowCounter(Currency.Coin, GameData.GetCoin());

    public void UpdateGem() => ShowCounter(Currency.Gem, GameData.GetGem());

    public void UpdateEnergy() => ShowCounter(Currency.Energy, GameData.GetEnergy(), Profile.GetMaxEnergy());

    public void UpdateXP() => ShowCounter(Currency.XP, GameData.GetXP(), Profile.GetNextLevelXP());

    public void UpdateLevel()
    {
        ShowCounter("level", Profile.AccountLevel);
        // The experience needed depends on the level, so its limit must be sent again along with
        // it.
        UpdateXP();
    }

    public void UpdateCounter(CurrencyType type)
    {
        // Types without a case, such as Beauty or Token, are ignored, so a new counter needs a
        // case here.
        switch (type)
        {
            case CurrencyType.Coin: UpdateCoin(); break;
            case CurrencyType.Gem: UpdateGem(); break;
            case CurrencyType.Energy: UpdateEnergy(); break;
            case CurrencyType.XP: UpdateXP(); break;
        }
    }

    static void ShowCounter(string name, int amount, int limit = 0) =>
        EventManager.TriggerEvent(EventName.UpdateMainUI, new EventArgs { name = name, intValue = amount, intValue2 = limit });

    /// <summary>
    /// The amount is reported as a positive number, although the balance is changed by its
    /// negative.
    /// </summary>
    static void ReportSpending(string currency, int amount) => EventManager.TriggerEvent(EventName.OnAction,
        new EventArgs { action = ActionType.SpendCurrency, stringValue = currency, intValue = amount });
}
