/*
 * Builds recipes from a few arguments, usually a count and a speed or size, and fills in the rest
 * of the motion and look. Pairs are the least and greatest of a range. Some helpers start from
 * another: Shards from Bits, Stars from Sparks, Fall from Drift. A change to a base therefore
 * reaches the derived helper too, except in the fields that it replaces, and so every effect mixed
 * from either.
 */
namespace Dunmere.Views;

/// <summary>The particle recipes from which the named effects are mixed.</summary>
static class Motes
{
    /// <summary>
    /// Recipes hold these arrays themselves, not copies, and readonly guards just the reference:
    /// changing an element would recolour the other recipes that use the same palette.
    /// </summary>
    public static readonly SKColor[] Gold = [new(0xFFFFF3A8), new(0xFFFFD94D), SKColors.White];
    public static readonly SKColor[] Dust = [new(0xFFFFF6E3), new(0xFFF3E2C0)];
    public static readonly SKColor[] Fire = [new(0xFF9A8F8A), new(0xFFFFB347), new(0xFFFF7A3C)];
    public static readonly SKColor[] Party =
        [new(0xFFFF6B5E), new(0xFFFFD34D), new(0xFF6FD35A), new(0xFF55BDF5), new(0xFFFF8FC8), new(0xFFB48CF2)];

    /// <summary>Bits that fly off something struck.</summary>
    public static ParticleRecipe Bits(string sprite, int count = 8) => new(sprite)
    {
        Burst = count, Offset = new(0, 35), Area = new(14, 14), Direction = (35, 145), Speed = (170, 320), Gravity = 900,
        Life = (0.5f, 0.75f), Size = (14, 22), Spin = (-420, 420),
    };

    /// <summary>Bits at the size of the interface.</summary>
    public static ParticleRecipe Shards(string sprite, int count) =>
        Bits(sprite, count) with { Offset = default, Area = new(36, 36), Speed = (240, 480), Gravity = 1400, Size = (20, 34) };

    /// <summary>Light things that are knocked loose and flutter down.</summary>
    public static ParticleRecipe Flutter(string sprite, int count = 9) => new(sprite)
    {
        Burst = count, Offset = new(0, 62), Area = new(30, 24), Direction = (0, 180), Speed = (90, 220), Drag = 4, Gravity = 330,
        Sway = 9, Life = (0.8f, 1.3f), Size = (17, 25), Spin = (-220, 220),
    };

    /// <summary>A cloud over a patch of ground of the given radius.</summary>
    public static ParticleRecipe Puffs(int count, float radius) => new("mote_puff")
    {
        Burst = count, Offset = new(0, 16), Area = new(radius, radius / 2), Speed = (radius, radius * 3), Drag = 4,
        Gravity = -110, Life = (0.45f, 0.8f), Size = (24 + radius / 3, 36 + radius / 2), EndScale = 1.5f, FadeOut = 0.6f,
        Colors = Dust,
    };

    /// <summary>
    /// The speed given is the top one and the slowest is a third of it, so Sparks(7, 200) spreads
    /// from about 67 to 200.
    /// </summary>
    public static ParticleRecipe Sparks(int count, float speed) => new("mote_spark")
    {
        Burst = count, Speed = (speed / 3, speed), Drag = 3, Life = (0.5f, 0.95f), Size = (26, 46), EndScale = 0.2f,
        Colors = Gold,
    };

    /// <summary>
    /// Count, drag, life and size stay those of Sparks. The slowest star has half the top speed,
    /// not a third: 560 gives 280 to 560.
    /// </summary>
    public static ParticleRecipe Stars(int count, float speed) => Sparks(count, speed) with
    {
        Sprites = ["mote_star"],
        Colors = [SKColors.White],
        Speed = (speed / 2, speed),
        EndScale = 0.5f,
        Spin = (-240, 240),
    };

    public static ParticleRecipe Confetti(int count, float speed) => new("mote_confetti")
    {
        Burst = count, Offset = new(0, 70), Direction = (40, 140), Speed = (speed / 3, speed), Drag = 2.6f, Gravity = 420,
        Sway = 10, Life = (1.1f, 1.6f), Size = (13, 21), Spin = (-540, 540), Colors = Party, FadeOut = 0.25f,
    };

    /// <summary>One picture that swells and fades where it is.</summary>
    public static ParticleRecipe Swell(string sprite, float width, float growth, float seconds, SKColor colour) => new(sprite)
    {
        Burst = 1, Size = (width, width), EndScale = growth, Life = (seconds, seconds), FadeOut = 0.6f, Colors = [colour],
    };

    /// <summary>An endless few that come and go over an area.</summary>
    public static ParticleRecipe Drift(string sprite, float rate, float seconds, Vector2 area) => new(sprite)
    {
        Burst = 1, Rate = rate, Life = (seconds * 0.7f, seconds), Area = area, FadeIn = 0.3f, FadeOut = 0.3f,
    };

    /// <summary>
    /// The 4 seconds passed to Drift become lives of 2.8 to 4. Directions of 235 to 265 lie just
    /// short of straight down at 270, so things fall with a slight slant to one side. At 25 to 42 a
    /// second they cover roughly 70 to 168 units from a start about 130 up, so some fade out in the
    /// air.
    /// </summary>
    public static ParticleRecipe Fall(string sprite, float rate) => Drift(sprite, rate, 4, new(110, 40)) with
    {
        Offset = new(0, 130),
        Direction = (235, 265),
        Speed = (25, 42),
        Sway = 14,
        Size = (12, 18),
        Spin = (-90, 90),
    };
}
