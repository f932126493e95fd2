namespace Dunmere.Minigames;

/// <summary>How a special tile looks and sounds, and the words that introduce it.</summary>
/// <param name="Stages">How many pictures show its wear.</param>
public sealed record SpecialLook(string Name, string HintKey, string? Sound = null, int Stages = 1, Vector2? CounterAt = null)
{
    static readonly Dictionary<TileFunction, SpecialLook> Looks = new()
    {
        [TileFunction.Chain] = new("chain", "ui/tilematch/tile_unlock_func_1", "sfx_ui_tilematch_chain"),
        [TileFunction.Ice] = new("ice", "ui/tilematch/tile_unlock_func_2", "sfx_ui_tilematch_ice", Stages: 3),
        [TileFunction.Maker] = new("tilemaker", "ui/tilematch/tile_unlock_func_3", CounterAt: new(0, 14)),
        [TileFunction.Leaf] = new("leaf", "ui/tilematch/tile_unlock_func_4", "sfx_source_grass", Stages: 2),
        [TileFunction.Bomb] = new("bomb", "ui/tilematch/tile_unlock_func_5", CounterAt: new(30, -32)),
    };

    public static SpecialLook? Of(TileFunction function) => Looks.GetValueOrDefault(function);

    /// <summary>The overlay of a tile with this count left.</summary>
    public string Picture(int count = int.MaxValue) =>
        Stages - Math.Max(count, 1) is > 0 and var wear ? $"matchtile_effect_{Name}_{wear + 1}" : $"matchtile_effect_{Name}";
}
