namespace Dunmere.Progression;

public enum StepPointer { Hand, Arrow, None }

/// <summary>One moment of a tutorial: what it points at and says. A click on its target ends it, if that is a button.</summary>
/// <param name="Target">Given the script's page, finds the control. It is asked every frame, as windows rebuild theirs.</param>
/// <param name="Corner">The hole's corner radius is its width divided by this. With 0 the screen is not darkened at all.</param>
/// <param name="Bubble">The key of the hint.</param>
/// <param name="BubbleOffset">How far above its usual place the bubble stands, unless it has to make way.</param>
public sealed record TutorialStep(Func<Node?, Node?>? Target, float Corner, string? Bubble = null, float BubbleOffset = 0)
{
    public TutorialStep(string path, float corner, string? bubble = null, float bubbleOffset = 0)
        : this(page => page?.Find(path), corner, bubble, bubbleOffset) { }

    public StepPointer Pointer { get; init; }

    /// <summary>Input is locked for this long before the step shows.</summary>
    public float Wait { get; init; }

    /// <summary>When above 0, the step ends by itself once it has been in sight for this long.</summary>
    public float Seconds { get; init; }

    /// <summary>Input is locked during <see cref="Seconds"/>.</summary>
    public bool IsLocked { get; init; }

    /// <summary>The target belongs to a bar, and has to be brought out from under the page.</summary>
    public bool LiftsTarget { get; init; }

    /// <summary>For a step without a target: a point of the map that the bubble keeps clear of.</summary>
    public Vector2? WorldPoint { get; init; }

    /// <summary>Runs before <see cref="Wait"/>.</summary>
    public Action<Node?>? Prepare { get; init; }

    /// <summary>Ends the whole script when it holds.</summary>
    public Func<Node?, bool>? GivesUpWhen { get; init; }
}

/// <summary>Steps that follow each other, in a page or, without one, on the main screen.</summary>
public sealed record TutorialScript(string? Page, params TutorialStep[] Steps)
{
    /// <summary>Runs after the last step.</summary>
    public Action? Then { get; init; }

    /// <summary>Runs when the player skips the script, or its page or target goes away.</summary>
    public Action? OnAbandoned { get; init; }

    /// <summary>Escape skips a script even without the button.</summary>
    public bool HasSkipButton { get; init; } = true;
}
