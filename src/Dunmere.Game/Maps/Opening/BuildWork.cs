namespace Dunmere.Maps;

/// <summary>
/// What the making of a map's things weighs, so that the build of a map can be shared out over frames behind the clouds.
/// It is counted in what is made rather than timed, so that a map is built in the same frames on every machine and a seed
/// replays a game alike. One is some twenty microseconds of a frame.
/// </summary>
public static class BuildWork
{
    /// <summary>Saved state laid over a unit that the map file has already made.</summary>
    public const int Setting = 1;

    /// <summary>A unit drawn as one picture.</summary>
    public const int Picture = 1;

    /// <summary>A unit drawn as a figure of parts.</summary>
    public const int Figure = 10;

    /// <summary>A character, visitor or animal: its figure, and what it does.</summary>
    public const int Creature = 10;

    /// <summary>The ground, or another part of the map made at once.</summary>
    public const int Part = 100;

    /// <summary>What one frame takes of a build shared out over frames: some eight milliseconds.</summary>
    public const int PerFrame = 400;
}
