namespace Dunmere.Engine.Scenes;

/// <summary>What the program around the engine provides: a window's real services, or a test's fakes.</summary>
public sealed class Host
{
    public required string DataDir { get; init; }
    public required TimeProvider Clock { get; init; }
    public required int Seed { get; init; }
    public required AssetCatalogue Assets { get; init; }
    public required Preferences Preferences { get; init; }
    public IAudioOutput? Audio { get; init; }
    public Action<Uri>? OpenLink { get; init; }

    /// <summary>Whether the window is minimised; without a window, never.</summary>
    public Func<bool>? IsMinimised { get; init; }

    /// <summary>Shows a notice of the system's, with a title and a text, where the system has such notices.</summary>
    public Action<string, string>? ShowNotice { get; init; }

    /// <summary>Gives the system back what the program has freed but still holds, after a change as large as a new map.</summary>
    public Action? GiveBackFreedMemory { get; init; }
}
