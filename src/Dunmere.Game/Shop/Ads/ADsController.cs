namespace Dunmere.Shop;

/// <summary>Offers rewarded videos.</summary>
public static class ADsController
{
    // TODO(ads)
    public static void OnRequestMapEnergyAD(int rewardNum, Action callback) { }
    public static void OnRequestMapGemAD(int rewardNum, Action callback) { }
    public static void OnRequestStarLensAD(Action callback) { }
    public static void OnRequestHourglassAD(Action callback) { }
}
