namespace Dunmere.Engine.Input;

public enum PointerPhase { None, Began, Moved, Stationary, Ended, Cancelled }

/// <summary>
/// The left button, or one finger. The host reports what happens; each frame then shows at most one press or release, so
/// even the quickest click is seen as both. Positions are canvas points.
/// </summary>
public static class Pointer
{
    /// <summary>A hand that moves fewer pixels than this is holding still.</summary>
    public const float StillPixels = 5;

    const double DoubleClickSeconds = 0.35;

    static readonly Queue<(PointerPhase Phase, Vector2 Position)> changes = [];
    static Vector2 latest;
    static float wheelTurned;
    static double? firstClickTime;

    public static PointerPhase Phase { get; private set; }

    public static Vector2 Position { get; private set; }

    public static Vector2 Delta { get; private set; }

    public static Vector2 PressPosition { get; private set; }

    public static bool IsDown { get; private set; }

    /// <summary>This press has left the spot where it began. Still true in the frame of the release.</summary>
    public static bool IsDragging { get; private set; }

    /// <summary>The latest press is the second half of a double click. A third one counts as a first again.</summary>
    public static bool IsDoubleClick { get; private set; }

    /// <summary>Notches turned in this frame, positive away from the player.</summary>
    public static float Wheel { get; private set; }

    public static bool IsOverUi => WidgetInput.Hovered != null;

    /// <summary>The latest press began on a widget.</summary>
    public static bool PressedOnUi { get; internal set; }

    public static void MoveTo(Vector2 pixel) => latest = Screen.ToCanvas(pixel);

    public static void Press() => changes.Enqueue((PointerPhase.Began, latest));

    public static void Release() => changes.Enqueue((PointerPhase.Ended, latest));

    public static void Cancel() => changes.Enqueue((PointerPhase.Cancelled, latest));

    public static void Scroll(float notches) => wheelTurned += notches;

    internal static void BeginFrame()
    {
        (Wheel, wheelTurned) = (wheelTurned, 0);
        var change = NextChange();
        var position = change?.Position ?? latest;
        (Delta, Position) = (position - Position, position);

        if (change?.Phase == PointerPhase.Began)
        {
            IsDoubleClick = Time.SinceStartup - firstClickTime < DoubleClickSeconds && IsAtPress(position);
            firstClickTime = IsDoubleClick ? null : Time.SinceStartup;
            (Phase, IsDown, IsDragging, PressPosition, Delta) = (PointerPhase.Began, true, false, position, default);
            return;
        }

        IsDragging = IsDown && (IsDragging || !IsAtPress(position));
        Phase = change?.Phase
            ?? (!IsDown ? PointerPhase.None : IsDragging && Delta != default ? PointerPhase.Moved : PointerPhase.Stationary);
        if (change != null) IsDown = false;
    }

    internal static void Reset()
    {
        changes.Clear();
        (Phase, IsDown, IsDragging, PressedOnUi, Wheel, wheelTurned) = (PointerPhase.None, false, false, false, 0, 0);
        (IsDoubleClick, firstClickTime) = (false, null);
        Position = latest = new Vector2(-1);
    }

    static bool IsAtPress(Vector2 position) => Vector2.Distance(position, PressPosition) * Screen.Scale < StillPixels;

    static (PointerPhase Phase, Vector2 Position)? NextChange()
    {
        // A release without a press happens when the button went down outside the window.
        while (changes.TryDequeue(out var change))
            if (change.Phase == PointerPhase.Began != IsDown) return change;
        return null;
    }
}
