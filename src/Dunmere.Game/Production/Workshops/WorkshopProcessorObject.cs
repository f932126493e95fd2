/*
 * Connects a workshop's clock, bubble and click to one Processor, which holds the fill and the
 * countdown. The base class handles the construction stages and calls OnWork and OnFunction only
 * in the normal phase.
 */
namespace Dunmere.Production;

/// <summary>A workshop that is filled with materials and then pays a product.</summary>
public sealed class WorkshopProcessorObject : WorkshopObject, IProcessorUnit
{
    public WorkshopProcessorObject(int x, int y, string targetName, Facing facing, Unit row, BuildingPhase phase)
        : base(x, y, targetName, facing, row, phase) => Processor = new Processor(this);

    public Processor Processor { get; }

    /// <summary>
    /// Reads and writes go straight to the Processor, so there is no second copy to keep in step.
    /// </summary>
    public int userFill { get => Processor.userFill; set => Processor.userFill = value; }

    public int userCD { get => Processor.userCD; set => Processor.userCD = value; }

    public void SetData(List<string> uplevel, int cd, string product, int rewardNum, string[] matList)
    {
        // The base class takes its construction stages from upLevel; the other values describe the
        // work afterwards.
        upLevel = uplevel;
        Processor.SetData(matList, new Amount(product, rewardNum), cd);
    }

    public override bool OnClock() => !Processor.IsResting;

    public override void OnTick() => Processor.PassTime(1);

    public override void CalculateOffline(int offline) => Processor.PassTime(offline);

    public override void InspectBubble()
    {
        // A site still needs the base class's hammer bubble.
        if (phase == BuildingPhase.Normal) Processor.InspectBubble();
        else base.InspectBubble();
    }

    protected override void OnWork() => Processor.CheckAnimation();

    protected override void OnFunction() => Menu.Instance.OpenProcessorMenu(this);
}
