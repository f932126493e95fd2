namespace Dunmere.Minigames;

/// <summary>
/// How one cell is drawn: its dry or wet picture, and the marks of loosened soil on a channel that can be dug next, with a
/// bobbing arrow during the tutorial.
/// </summary>
public sealed class IrrigateObjectView : Widget
{
    /// <summary>The pictures are drawn this much smaller than they are shown.</summary>
    public const float PictureScale = 1.51f;

    const float SoilScale = 1.5f, ArrowRise = 50, ArrowSeconds = 1, FlowerLift = 15;

    /// <summary>How far the cell's diamond lies below the middle of its picture, in picture units.</summary>
    const float DiamondBelowMiddle = 28;

    /// <summary>Where the game moves a wet picture, to fit the drawing: x to the right, y up.</summary>
    static readonly Dictionary<IrrigateType, Vector2> WetOffsets = new()
    {
        [IrrigateType.Water_2] = new(-3, -8), [IrrigateType.WaterE_1] = new(-7, -7),
        [IrrigateType.WaterE_2] = new(0, -7), [IrrigateType.WaterE_3] = new(0, -4), [IrrigateType.WaterE_4] = new(-12, 0),
        [IrrigateType.WaterL_1] = new(-12, -6), [IrrigateType.WaterL_2] = new(-8, -7), [IrrigateType.WaterL_3] = new(-7, -7),
        [IrrigateType.WaterL_4] = new(0, -6), [IrrigateType.WaterT_1] = new(-5, -4), [IrrigateType.WaterT_2] = new(-14, 0),
        [IrrigateType.WaterT_3] = new(-1, 0), [IrrigateType.WaterT_4] = new(-10, -4), [IrrigateType.WaterX] = new(-5, -11),
        [IrrigateType.EndPoint] = new(0, -30),
    };

    static readonly Vector2 WetCrossingStretch = new(1.08f, 1.04f);

    readonly Picture image = new(null, "image");
    readonly Picture soilX, soilY;
    Vector2 originPos;

    public IrrigateObjectView(IrrigateObject cell) : base(cell.Key)
    {
        soilX = Soil("soil_x");
        soilY = Soil("soil_y");
        this.With(image, soilX, soilY);
        originPos = new Vector2(0, DiamondBelowMiddle * PictureScale);
        RefreshView(cell);
    }

    public static string PictureOf(IrrigateObject cell) => cell.irrigateType switch
    {
        <= IrrigateType.WaterX => $"irrigate_river_{(int)cell.irrigateType:00}{Wetness(cell)}",
        IrrigateType.StartPoint => "irrigate_start",
        IrrigateType.EndPoint => "irrigate_end" + Wetness(cell),
        IrrigateType.Grass => "irrigate_grass" + Wetness(cell),
        IrrigateType.Flower => "irrigate_flower" + Wetness(cell),
        IrrigateType.Tree => "irrigate_tree" + Wetness(cell),
        IrrigateType.Block => "irrigate_block",
        _ => "irrigate_terrain",
    };

    static string Wetness(IrrigateObject cell) => cell.isFixed ? "_w" : "_d";

    /// <summary>Where the picture goes, from where it was placed: wet pictures and flowers sit a little apart.</summary>
    public static (Vector2 Offset, Vector2 Scale) PlacementOf(IrrigateObject cell)
    {
        if (cell.irrigateType == IrrigateType.Flower) return (new Vector2(0, FlowerLift), Vector2.One);
        if (!cell.isFixed || !WetOffsets.TryGetValue(cell.irrigateType, out var offset)) return (Vector2.Zero, Vector2.One);
        return (offset, cell.irrigateType == IrrigateType.WaterX ? WetCrossingStretch : Vector2.One);
    }

    public void RefreshView(IrrigateObject cell)
    {
        image.Show(PictureOf(cell));
        if (image.Sprite is { Size: var size }) image.Size = size * PictureScale;
        var (offset, scale) = PlacementOf(cell);
        (image.LocalPosition, image.Scale) = (originPos + offset, scale);
        if (cell.irrigateType.IsChannel()) soilX.Active = soilY.Active = false;
    }

    /// <summary>The marks along the row, for a channel beside a dug cell in the same row.</summary>
    public void ShowSoilX(bool isArrow) => ShowSoil(soilX, isArrow);

    /// <summary>The marks along the column, for a channel beside a dug cell in the same column.</summary>
    public void ShowSoilY(bool isArrow) => ShowSoil(soilY, isArrow);

    public bool ShowsArrow => ShowsArrowOn(soilX) || ShowsArrowOn(soilY);

    public void PlayVFX(IrrigateObject cell)
    {
        var effect = cell.irrigateType.IsChannel() ? "fx_irrigate_river" : cell.irrigateType.IsPlant() ? "fx_irrigate_fix" : null;
        if (effect != null) UIVFXManager.Instance.PlayUIVFX(effect, image);
    }

    static bool ShowsArrowOn(Picture soil) => soil.Active && soil.Require<Picture>("arrow").Active;

    static void ShowSoil(Picture soil, bool isArrow)
    {
        soil.Active = true;
        var arrow = soil.Require<Picture>("arrow");
        arrow.Active = isArrow;
        arrow.KillTweens();
        arrow.LocalPosition = new Vector2(0, 70);
        if (isArrow) arrow.TweenLocalMoveY(70 - ArrowRise, ArrowSeconds).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
    }

    static Picture Soil(string name)
    {
        var soil = new Picture("irrigate_" + name, name).Hidden();
        if (soil.Sprite is { Size: var size }) soil.Size = size * SoilScale;
        return soil.With(new Picture("irrigate_arrow", "arrow").Hidden());
    }
}
