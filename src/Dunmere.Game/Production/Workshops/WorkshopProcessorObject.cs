namespace Dunmere.Production;

// TODO(production)
/// <summary>A workshop that is filled with materials and then pays a product.</summary>
public sealed class WorkshopProcessorObject(int x, int y, string targetName, Facing facing, Unit row, BuildingPhase phase)
    : WorkshopObject(x, y, targetName, facing, row, phase)
{
    public int cd;
    public string product = "";
    public int rewardNum;
    public string[] matList = [];
    public int userFill;
    public int userCD;

    public void SetData(List<string> uplevel, int cd, string product, int rewardNum, string[] matList) =>
        (upLevel, this.cd, this.product, this.rewardNum, this.matList) = (uplevel, cd, product, rewardNum, matList);
}
