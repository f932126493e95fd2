namespace Dunmere.Production;

/// <summary>A workshop that shows a product and counts a saved growing time down. It is neither sown nor harvested.</summary>
public sealed class WorkshopPlantObject(int x, int y, string targetName, Unit row, BuildingPhase phase)
    : WorkshopObject(x, y, targetName, Facing.None, row, phase)
{
    public string product = "";
    public int productNum;
    public bool isfield;
    public int craftTime;

    /// <summary>Seconds of growing that are left.</summary>
    public int cooldown;

    public override string SpriteName => $"{unit.name}_{phase.ToString().ToLowerInvariant()}_{level}";

    public void SetData(List<string> uplevel, string product, int productNum, int craftTime, bool isfield) =>
        (upLevel, this.product, this.productNum, this.craftTime, this.isfield) =
            (uplevel, product, productNum, craftTime, isfield);

    public override bool OnClock() => cooldown <= 0;

    public override void OnTick() => OnSpeedupSec(1);

    public override void CalculateOffline(int offline) => OnSpeedupSec(offline);

    public override void InspectBubble() => ShowIconBubble(cooldown > 0 ? null : product);

    /// <summary>Only gems hasten this kind.</summary>
    public void OnSpeedupUp(string speedupType)
    {
        if (speedupType == SpeedUp.Gem) SpeedUp.Buy(speedupType, cooldown, SpeedUp.UseCase, unit.name, OnSpeedupSec);
    }

    /// <summary>Takes seconds off the growing time, be it one tick, a speed-up or the time away.</summary>
    public void OnSpeedupSec(int seconds)
    {
        if (cooldown <= 0) return;

        cooldown = CatchUp(cooldown, seconds);
        if (cooldown == 0) InspectBubble();
    }

    protected override void LookAt() { }

    protected override void OnFunction()
    {
        if (cooldown > 0) InfoSystem.Instance.OnInfoPlant(viewObject.GetTipPoint(), false, product, cooldown, null, OnSpeedupUp);
    }
}
