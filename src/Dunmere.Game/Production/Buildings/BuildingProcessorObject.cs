/*
 * Ties a building to a Processor, which keeps the fill and the rest time and is handed ticks and
 * time away. The building keeps phase and clicks, and OnWork gives the processor its recipe from
 * the table row.
 */
namespace Dunmere.Production;

/// <summary>A building that is filled with materials and then pays a product.</summary>
public sealed class BuildingProcessorObject : BuildingObject, IProcessorUnit
{
    public BuildingProcessorObject(int x, int y, string targetName, BuildingPhase phase, int level)
        : base(x, y, targetName, phase, level) => Processor = new Processor(this);

    public Processor Processor { get; }

    public int userFill { get => Processor.userFill; set => Processor.userFill = value; }

    public int userCD { get => Processor.userCD; set => Processor.userCD = value; }

    public override bool OnClock() => !Processor.IsResting;

    public override void OnTick() => Processor.PassTime(1);

    public override void CalculateOffline(int offline) => Processor.PassTime(offline);

    public override void InspectBubble()
    {
        if (phase == BuildingPhase.Normal) Processor.InspectBubble();
        else base.InspectBubble();
    }

    public override void OnWork()
    {
        AllowCarrying();
        // Other phases stop here, as LoadLevelData throws on a product cell of another form.
        if (phase != BuildingPhase.Normal) return;

        LoadLevelData();
        Processor.CheckAnimation();
    }

    protected override void OnFunction()
    {
        // A portable building opens no menu; a click only focuses it.
        if (!isPickup) Menu.Instance.OpenProcessorMenu(this);
        base.OnFunction();
    }

    /// <summary>Reads the row's product cell: "fire^2CD60" pays two fires and then rests for 60 seconds.</summary>
    void LoadLevelData()
    {
        // The split must give exactly two parts, here "fire^2" and "60"; a second "CD" in the cell
        // would throw too.
        if (building.product.Split("CD") is not [var batch, var seconds])
            throw new FormatException($"The product '{building.product}' of {building.name} is not of the form name^2CD60.");

        Processor.SetData(building.material ?? [], Amount.Parse(batch), int.Parse(seconds));
    }
}
