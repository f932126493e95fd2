namespace Dunmere.Minigames;

/// <summary>One cell of the irrigation board.</summary>
public sealed class IrrigateObject(IrrigateType irrigateType, int x, int y)
{
    public readonly IrrigateType irrigateType = irrigateType;
    public readonly int x = x, y = y;

    /// <summary>Next to a dug cell, and so within reach of the water.</summary>
    public bool canFix;

    /// <summary>Dug and watered.</summary>
    public bool isFixed;

    public string Key => IrrigateObjectControll.GetKeyXY(x, y);

    public bool IsDiggable => irrigateType.CarriesWater() && canFix && !isFixed;

    public override string ToString() => $"{irrigateType} {Key}";
}
