/*
 * Runs a crop through a cycle kept in phase and level: Base is empty, Normal at level 1 is
 * growing, Normal at level 2 is grown. OnSelect chooses by that state between harvesting and an
 * info window, from which planting or a speed-up is called back. Ticks, speed-ups and time away
 * all go through OnSpeedupSec, and Become makes each change of state.
 */
namespace Dunmere.Production;

/// <summary>A patch on which one product grows for coins. Empty, it is in the phase Base; sown, in Normal.</summary>
public sealed class BuildingPlantObject(int x, int y, string targetName, BuildingPhase phase, int level)
    : BuildingObject(x, y, targetName, phase, level)
{
    const int GrowingLevel = 1, GrownLevel = 2;
    const int HarvestsPerPlanting = 1;
    const int Yield = 3;

    /// <summary>Seconds until the crop is grown.</summary>
    public int cooldown;

    /// <summary>Harvests left of this planting.</summary>
    public int harvestTime;

    public override string PhaseSkin => IsGrowing ? "grow" : IsGrown ? "grown" : "base";

    bool IsGrowing => phase == BuildingPhase.Normal && level == GrowingLevel;

    bool IsGrown => phase == BuildingPhase.Normal && level == GrownLevel;

    Item Crop => GameData.GetItem(building.product);

    public override void OnSelect()
    {
        if (!CheckAccessibility()) return;

        var tip = viewObject.GetTipPoint();
        if (IsGrown) OnHarvest();
        else if (IsGrowing) InfoSystem.Instance.OnInfoPlant(tip, false, Crop.name, cooldown, null, OnSpeedupUp);
        else if (phase == BuildingPhase.Base) InfoSystem.Instance.OnInfoPlant(tip, true, Crop.name, 0, OnPlant, null);
    }

    public override void InspectBubble() =>
        ShowIconBubble(phase is BuildingPhase.Base or BuildingPhase.Ready ? "water" : IsGrown ? building.product : null);

    /// <summary>
    /// True when there is nothing to count down; StartGrowing joins the tick again for each crop.
    /// </summary>
    public override bool OnClock() => !IsGrowing;

    public override void OnTick() => OnSpeedupSec(1);

    public override void CalculateOffline(int offline) => OnSpeedupSec(offline);

    public void OnPlant()
    {
        // The phase is checked first, so coins are spent only on an empty patch.
        if (phase != BuildingPhase.Base || !UserProfileManager.Instance.SpendCoin(Crop.craftCost)) return;

        harvestTime = HarvestsPerPlanting;
        StartGrowing();
    }

    public void OnSpeedupUp(string speedupType)
    {
        if (IsGrowing) SpeedUp.Buy(speedupType, cooldown, SpeedUp.UseCase, unit.name, OnSpeedupSec);
    }

    /// <summary>Takes seconds off the growing time, be it one tick, a speed-up or the time away.</summary>
    public void OnSpeedupSec(int seconds)
    {
        if (!IsGrowing) return;

        cooldown = CatchUp(cooldown, seconds);
        // Testing for exactly 0 relies on CatchUp stopping there: 30 seconds left and 100 passed
        // must give 0, not -70.
        if (cooldown == 0) Become(BuildingPhase.Normal, GrownLevel);
    }

    void StartGrowing()
    {
        cooldown = Crop.craftTime;
        JoinTick();
        Become(BuildingPhase.Normal, GrowingLevel);
    }

    void OnHarvest()
    {
        Drop(Crop.name, Yield);
        Announce(new EventArgs { action = ActionType.Harvest, stringValue = Crop.name, intArray = [x, y] });
        // With one harvest per planting the count drops from 1 to 0 and the patch is empty again.
        // With 2, the first harvest would start a second growth without payment.
        if (--harvestTime > 0) StartGrowing();
        else Become(BuildingPhase.Base, 1);
    }

    /// <summary>
    /// The building row is not switched, so Crop stays the same through the cycle.
    /// </summary>
    void Become(BuildingPhase newPhase, int newLevel)
    {
        (phase, level) = (newPhase, newLevel);
        Puppet.SetSkin(PhaseSkin);
        InspectBubble();
    }
}
