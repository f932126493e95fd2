/*
 * Looks up an effect by name and turns its recipes into something to show: CreateNode for the map,
 * CreateWidget for the interface. An entry of the table lists one or more recipes, made by the
 * Motes helpers and adjusted in place, which are handed over together as one effect. The table is
 * built once, and the nodes and widgets of one name share the same recipe array, so it must be
 * treated as read-only. An unknown name gives null rather than an exception.
 */
using static Dunmere.Views.Motes;

namespace Dunmere.Views;

/// <summary>The look of every named effect, on the map and in windows. How long one stays is set in the effect table.</summary>
public static class Effects
{
    /// <summary>
    /// These shared values must stay above Recipes: static fields are set in the order they are
    /// written, and the table reads them while it is being built, so one moved below it would enter
    /// the recipes as zero.
    /// </summary>
    static readonly Vector2 ChestHigh = new(0, 45);
    static readonly SKColor Sunlight = new(0xFFFFF0A0), Sky = new(0xFF8FE3FF), Amber = new(0xFFFFA826);

    /// <summary>
    /// A with-expression copies a helper's recipe and replaces just the fields it names. In
    /// collect_stone, Sparks(3, 220) keeps its count of 3 and its speeds of about 73 to 220, while
    /// its life drops from 0.5-0.95 to 0.2-0.35. Offset = default takes away the lift that Flutter
    /// or Confetti gives, and Spin = default the turning of a drop. Effects made with Drift or Fall
    /// have a Rate but no Duration, and do not end by themselves; where a Rate is added to a burst,
    /// as in build, a Duration limits it.
    /// </summary>
    static readonly Dictionary<string, ParticleRecipe[]> Recipes = new()
    {
        ["collect"] = [Sparks(7, 200) with { Offset = ChestHigh }],
        ["collect_leaf"] = [Flutter("mote_leaf")],
        ["collect_petal"] = [Flutter("mote_petal", 12)],
        ["collect_wood"] = [Bits("mote_chip", 6), Flutter("mote_leaf", 5)],
        ["collect_stone"] = [Puffs(3, 18), Bits("mote_pebble"), Sparks(3, 220) with { Offset = ChestHigh, Life = (0.2f, 0.35f) }],
        ["collect_grass"] = [Bits("mote_blade", 11) with { Offset = new(0, 18), Size = (8, 12) }],
        ["collect_sand"] = [Puffs(4, 20), Bits("mote_glow", 14) with { Colors = [new(0xFFE9C274)], Size = (10, 16) }],
        ["collect_snow"] = [Puffs(4, 20) with { Colors = [SKColors.White] }, Bits("mote_glow", 12)],
        ["collect_water"] =
        [
            Swell("mote_ring", 30, 3, 0.5f, SKColors.White),
            Bits("mote_drop") with { Spin = default, Size = (10, 15) },
        ],

        ["clear_s"] = [Puffs(8, 28), Sparks(5, 240) with { Offset = ChestHigh }],
        ["clear_fog"] =
            [Puffs(4, 70) with { Colors = [SKColors.White], Life = (0.7f, 1.1f) }, Sparks(4, 260) with { Offset = ChestHigh }],
        ["build"] = [Puffs(10, 80) with { Rate = 18, Duration = 0.6f }, Bits("mote_chip", 4) with { Rate = 12, Duration = 0.6f }],
        ["fx_fix"] = [Puffs(12, 55), Stars(8, 380) with { Offset = ChestHigh }, Sparks(10, 340) with { Offset = ChestHigh }],
        ["fx_bomb"] =
        [
            Swell("mote_ring", 50, 7, 0.4f, Sunlight),
            Puffs(12, 60) with { Colors = Fire },
            Swell("mote_glow", 160, 2, 0.25f, Sunlight) with { Offset = ChestHigh },
            Bits("mote_pebble", 10) with { Speed = (260, 480) },
        ],
        ["confeti"] = [Confetti(44, 760), Sparks(8, 380) with { Offset = new(0, 90) }],
        ["confeti_win"] = [Confetti(70, 1150) with { Rate = 90, Duration = 0.35f }, Stars(12, 700) with { Offset = new(0, 110) }],
        ["well_light"] =
        [
            Rays(280, 1.6f) with { Offset = new(0, 70) },
            Sparks(4, 260) with { Rate = 22, Duration = 0.9f, Area = new(40, 15), Direction = (80, 100), Drag = 0 },
        ],
        ["unlock_map"] = [Rays(380, 1.2f), Stars(10, 600), Sparks(16, 700)],
        ["fx_movable"] =
        [
            Swell("mote_ring", 30, 2.8f, 0.5f, SKColors.White),
            Swell("mote_ring", 16, 3, 0.45f, Sunlight) with { Delay = 0.12f },
        ],
        ["fx_unmovable"] = [Swell("mote_cross", 46, 1.25f, 0.6f, SKColors.White)],

        ["fx_sparkle"] = [Drift("mote_spark", 2.5f, 1, new(32, 26)) with { Offset = new(0, 32), Size = (18, 32), Colors = Gold }],
        ["fx_butterfly"] =
        [
            Drift("mote_butterfly", 0.4f, 6, new(70, 35)) with
            {
                Offset = ChestHigh, Speed = (14, 28), Sway = 16, Size = (17, 22), FadeIn = 0.1f, FadeOut = 0.1f, Colors = Party,
            },
        ],
        ["fx_firefly"] =
            [Drift("mote_glow", 2, 3, new(100, 50)) with { Offset = ChestHigh, Speed = (6, 18), Sway = 8, Colors = Gold }],
        ["fx_glint"] =
        [
            Drift("mote_ripple", 0.9f, 3, new(150, 75)) with
            {
                Direction = (0, 0), Speed = (4, 9), Size = (34, 54), FadeIn = 0.5f, FadeOut = 0.5f, Colors = [new(0x99FFFFFF)],
            },
            Drift("mote_spark", 2, 0.9f, new(150, 75)),
        ],
        ["fx_leaves"] = [Fall("mote_leaf", 0.8f)],
        ["fx_petals"] = [Fall("mote_petal", 1.4f)],
        ["fx_snow"] = [Fall("mote_glow", 5)],
        ["fx_smoke"] =
        [
            Drift("mote_puff", 1.6f, 2.6f, default) with
            {
                Direction = (72, 88), Speed = (26, 34), Sway = 4, EndScale = 2.4f, FadeOut = 0.7f, Colors = [new(0xCCFFFFFF)],
            },
        ],

        ["ui_spotlight1"] = [Rays(460, 2)],
        ["ui_spark_star1"] = [Stars(8, 560), Sparks(12, 620)],
        ["ui_spark_star2"] = [Swell("mote_glow", 140, 2.4f, 0.4f, Sunlight), Stars(14, 860), Sparks(18, 900)],
        ["ui_intensify_double"] = [Stars(6, 420), Stars(6, 520) with { Delay = 0.22f }, Sparks(10, 460)],
        ["ui_intensify_boost"] =
        [
            Sparks(5, 420) with { Rate = 26, Duration = 0.6f, Area = new(60, 20), Direction = (90, 90), Colors = [Sky] },
        ],
        ["ui_pinata_blast"] =
        [
            Swell("mote_glow", 220, 2.6f, 0.35f, Sunlight),
            Confetti(80, 1500) with { Offset = default, Direction = (0, 360), Size = (22, 36), Gravity = 700 },
            Stars(12, 1100),
        ],
        ["fx_matchtile_chain"] = [Shards("mote_pebble", 9), Sparks(4, 300)],
        ["fx_matchtile_leaf"] = [Flutter("mote_leaf", 8) with { Offset = default, Size = (28, 40) }],
        ["fx_matchtile_ice"] = [Shards("mote_spark", 12) with { Colors = [Sky, SKColors.White] }],
        ["fx_matchtile_bomb"] = [Swell("mote_ring", 90, 7, 0.4f, Sunlight), Puffs(14, 110) with { Colors = Fire }],
        ["fx_irrigate_river"] =
            [Swell("mote_ring", 60, 3, 0.5f, SKColors.White), Shards("mote_drop", 16) with { Spin = default }],
        ["fx_irrigate_fix"] = [Flutter("mote_leaf", 6) with { Offset = default, Size = (20, 30) }, Sparks(6, 260)],
        ["ui_matchtile_erase"] =
        [
            Swell("mote_rays", 130, 1.7f, 0.3f, Amber),
            Stars(6, 1000) with { Direction = (30, 150), Gravity = 700, Life = (0.35f, 0.5f), Size = (34, 52) },
        ],
    };

    /// <summary>
    /// The keys as the table has them. Lookup is exact, case included, and a key entered twice
    /// would silently keep the later recipes.
    /// </summary>
    public static IEnumerable<string> Names => Recipes.Keys;

    /// <summary>The pictures that the particles of an effect are drawn with; none for an unknown effect.</summary>
    public static IEnumerable<string> Pictures(string name) =>
        Recipes.TryGetValue(name, out var recipes) ? recipes.SelectMany(recipe => recipe.Sprites) : [];

    /// <summary>
    /// The pattern fails when Find returns null, so the caller gets null for an unknown name and
    /// must be ready to show nothing. A node is put on the effect layer here, while a widget is
    /// given just its name.
    /// </summary>
    public static ParticleNode? CreateNode(string name) =>
        Find(name) is { } recipes ? new ParticleNode(recipes) { Name = name, Layer = Layers.Effect } : null;

    public static ParticleWidget? CreateWidget(string name) =>
        Find(name) is { } recipes ? new ParticleWidget(recipes) { Name = name } : null;

    /// <summary>
    /// Adds a turn and a fade-in to a swelling picture. Equal ends in Spin leave no spread, so the
    /// rays turn alike each time. Rays(280, 1.6f), as in well_light, grows by 1.25 from 280 to 350
    /// wide in 1.6 seconds.
    /// </summary>
    static ParticleRecipe Rays(float width, float seconds) =>
        Swell("mote_rays", width, 1.25f, seconds, Sunlight) with { Spin = (30, 30), FadeIn = 0.15f };

    /// <summary>
    /// Both Create methods come through here, so that an unknown name is logged; Pictures reads the
    /// table itself and returns an empty sequence without a warning.
    /// </summary>
    static ParticleRecipe[]? Find(string name)
    {
        if (Recipes.TryGetValue(name, out var recipes)) return recipes;
        Log.Warning("No effect is named {Name}", name);
        return null;
    }
}
