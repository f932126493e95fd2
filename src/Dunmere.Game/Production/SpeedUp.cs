namespace Dunmere.Production;

/// <summary>The two ways to shorten a wait: gems end it, an hourglass takes five minutes off.</summary>
public static class SpeedUp
{
    public const string Gem = Currency.Gem;
    public const string Hourglass = "hourglass";
    public const int HourglassSeconds = 300;

    /// <summary>What analytics calls the gems spent on a craft or a crop.</summary>
    public const string UseCase = "speedup";

    /// <summary>How the plant info window spells its hourglass.</summary>
    const string PlantHourglass = "hourgalass";

    /// <summary>Pays, and hands on the seconds bought. A player without an hourglass is offered a video for one.</summary>
    public static void Buy(string speedupType, int secondsLeft, string useCase, string target, Action<int> skip)
    {
        if (speedupType == Gem)
        {
            if (UserProfileManager.Instance.SpendGem(Utility.GetTimeGemValue(secondsLeft), useCase, target)) skip(secondsLeft);
        }
        else if (speedupType is Hourglass or PlantHourglass)
        {
            if (new Amount(Hourglass, 1).TryPay()) skip(Math.Min(HourglassSeconds, secondsLeft));
            else ADsController.OnRequestHourglassAD(Menu.Instance.OnRefreshHourglassNum);
            Menu.Instance.OnRefreshHourglassNum();
        }
    }
}
