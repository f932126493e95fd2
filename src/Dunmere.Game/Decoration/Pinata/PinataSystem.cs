namespace Dunmere.Decoration;

/// <summary>What the pinata's button and window are told: the meter, or what a smash paid.</summary>
public sealed class PinataArgs : UIBaseArgs
{
    public string[] rewardArray = [];
    public int currentPoint, maxPoint;
    public bool isFull;
}

/// <summary>Cleared sources fill the pinata; a full one can be smashed for a fixed reward.</summary>
public sealed class PinataSystem : Singleton<PinataSystem>
{
    public const int MaxPoint = 500;

    public static readonly IReadOnlyList<string> Rewards = ["gem^5", "coin^200", "energy^50"];

    public bool isFull => Points >= MaxPoint;

    static int Points
    {
        get => GameData.userMiscData.pinataPoint;
        set => GameData.userMiscData.pinataPoint = value;
    }

    public void UnlockSystem() => GameData.functionUnlock.unlockPinata = true;

    /// <param name="position">Where in the world the points were earned.</param>
    public void AddPoint(int point, Vector2 position)
    {
        if (!GameData.functionUnlock.unlockPinata || isFull) return;

        const string flyer = "point_pinata";
        Points += point;
        UIVFXManager.Instance.PlayFlyerFloatingTextToTargetFX(
            flyer, position, UIVFXManager.Instance.GetPoint(flyer), point, isUISpace: false, flyTime: 1, delay: 1.5f);
        Refresh();
    }

    public void Refresh() => EventManagerCustom.TriggerEvent(
        EventName.RefreshPinataUI, new PinataArgs { currentPoint = Points, maxPoint = MaxPoint, isFull = isFull });

    public void Open()
    {
        UI.Instance.OpenPage("pinata");
        EventManagerCustom.TriggerEvent(EventName.OpenPinataUI, new PinataArgs { functionCloseUI = Close });
        Refresh();
    }

    public void Close() => EventManagerCustom.TriggerEvent(EventName.ClosePinataUI, new PinataArgs());

    public void Claim()
    {
        if (!isFull) return;

        Points = 0;
        EventManagerCustom.TriggerEvent(EventName.OpenPinataRewardUI, new PinataArgs { rewardArray = [.. Rewards] });
        RewardSystem.Instance.GetReward(new Reward([.. Rewards]));
        Refresh();
    }
}
