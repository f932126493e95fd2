namespace Dunmere.Progression;

/// <summary>What happens the first time a window's event is raised.</summary>
/// <param name="Key">Under which the save remembers it.</param>
/// <param name="Delay">Gives the window time to open. After it the key is done, and the script starts.</param>
public sealed record PageTutorial(string Key, string Event, float Delay, TutorialScript? Script = null)
{
    /// <summary>Which of the craft menus it is for.</summary>
    public Func<MenuUIArgs, bool>? ForMenu { get; init; }

    /// <summary>What the player needs to follow the script.</summary>
    public Amount[] Gifts { get; init; } = [];

    /// <summary>Runs before the delay.</summary>
    public Action? OnOpen { get; init; }

    /// <summary>Runs after the delay.</summary>
    public Action? OnStart { get; init; }

    /// <summary>The key is marked done by something that the player achieves.</summary>
    public bool StaysOpen { get; init; }
}
