namespace Dunmere.Views;

/// <summary>Opens the fix window; the inherited <c>function</c> repairs.</summary>
public sealed class FixArgUI : UIBaseArgs
{
    /// <summary>Counted from 1.</summary>
    public int level;

    /// <summary>The materials of each level, as amount strings joined by "&amp;".</summary>
    public string[] fixMatArray = [];
}
