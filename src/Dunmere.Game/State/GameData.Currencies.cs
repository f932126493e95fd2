/*
 * Reads and changes the player's currency amounts. Most of them live by name in the currency
 * category of userItem, while tokens belong to userEventData. The methods set no upper or lower
 * limit, so callers must check a balance before passing a negative number. AddCurrency picks the
 * right method for a currency type and can announce the change to the main interface.
 */
namespace Dunmere.State;

/// <summary>The raw currency amounts. The rules of spending and earning are <c>UserProfileManager</c>'s.</summary>
public static partial class GameData
{
    /// <summary>
    /// Looked up on each access, so it follows userItem when that dictionary is replaced.
    /// </summary>
    static Dictionary<string, int> Wallet => userItem.GetOrAdd(ItemType.Currency);

    public static int GetCoin() => Wallet.GetOrAdd(Currency.Coin);

    public static int GetGem() => Wallet.GetOrAdd(Currency.Gem);

    public static int GetXP() => Wallet.GetOrAdd(Currency.XP);

    public static int GetBeauty() => Wallet.GetOrAdd(Currency.Beauty);

    public static int GetToken() => userEventData.token;

    public static int GetEnergy()
    {
        // Energy starts at the base maximum, not at 0. TryAdd leaves an existing amount alone, so
        // energy that was spent down to 0 stays 0.
        Wallet.TryAdd(Currency.Energy, UserProfile.BaseMaxEnergy);
        return Wallet[Currency.Energy];
    }

    public static void AddCoin(int num) => Wallet.Increase(Currency.Coin, num);

    public static void AddGem(int num) => Wallet.Increase(Currency.Gem, num);

    public static void AddXP(int num) => Wallet.Increase(Currency.XP, num);

    public static void AddBeauty(int num) => Wallet.Increase(Currency.Beauty, num);

    public static void AddToken(int num) => userEventData.token += num;

    public static void AddEnergy(int num) => SetEnergy(GetEnergy() + num);

    public static void SetXP(int num) => Wallet[Currency.XP] = num;

    public static void SetEnergy(int num) => Wallet[Currency.Energy] = num;

    /// <summary>Adds to a currency; those without an amount, such as Money, are ignored.</summary>
    public static void AddCurrency(CurrencyType type, int num, bool isUpdateView)
    {
        // Sent before the amount changes, and also for a type that has no case below.
        if (isUpdateView) EventManager.TriggerEvent("AnimationMainUI", new EventArgs { name = type.ToString(), intValue = num });

        switch (type)
        {
            // XP goes through UserProfileManager, not straight to AddXP.
            case CurrencyType.XP: UserProfileManager.Instance.GainXP(num); break;
            case CurrencyType.Coin: AddCoin(num); break;
            case CurrencyType.Gem: AddGem(num); break;
            case CurrencyType.Energy: AddEnergy(num); break;
            case CurrencyType.Token: AddToken(num); break;
            case CurrencyType.Beauty: AddBeauty(num); break;
        }
    }
}
