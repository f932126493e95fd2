namespace Dunmere.Minigames;

/// <summary>What a cell of the irrigation board shows. The numbers are those of the level files.</summary>
public enum IrrigateType
{
    Water_1, Water_2,
    WaterE_1, WaterE_2, WaterE_3, WaterE_4,
    WaterL_1, WaterL_2, WaterL_3, WaterL_4,
    WaterT_1, WaterT_2, WaterT_3, WaterT_4,
    WaterX,
    StartPoint, EndPoint,
    Grass, Flower, Tree,
    Block, Terrain,
}

public static class IrrigateKinds
{
    /// <summary>A piece of channel; its shape is only a picture and decides nothing.</summary>
    public static bool IsChannel(this IrrigateType type) => type <= IrrigateType.WaterX;

    /// <summary>Water can run here: a channel, the source or the pond.</summary>
    public static bool CarriesWater(this IrrigateType type) => type <= IrrigateType.EndPoint;

    /// <summary>Turns green when the water has spread, wherever it stands.</summary>
    public static bool IsPlant(this IrrigateType type) => type is IrrigateType.Grass or IrrigateType.Flower or IrrigateType.Tree;
}
