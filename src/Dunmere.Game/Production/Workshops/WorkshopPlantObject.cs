namespace Dunmere.Production;

// TODO(production)
/// <summary>A workshop that grows a product.</summary>
public sealed class WorkshopPlantObject(int x, int y, string targetName, Unit row, BuildingPhase phase)
    : WorkshopObject(x, y, targetName, Facing.None, row, phase)
{
    public string product = "";
    public int productNum;
    public bool isfield;
    public int craftTime;
    public int cooldown;

    public override string SpriteName => $"{unit.name}_{phase.ToString().ToLowerInvariant()}_{level}";

    public void SetData(List<string> uplevel, string product, int productNum, int craftTime, bool isfield) =>
        (upLevel, this.product, this.productNum, this.craftTime, this.isfield) = (uplevel, product, productNum, craftTime, isfield);
}
