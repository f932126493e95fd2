namespace Dunmere.Frame;

/// <summary>The bars of the main screen.</summary>
public enum MainLayoutUIType { None, Top, Left, Right, Bottom }

/// <summary>Asks a bar of the main screen for another button.</summary>
public sealed class UIMainAddButtonArgs : UIBaseArgs
{
    public MainLayoutUIType type;
    public string targetName = "";
}

/// <summary>Names the counter or button that should bounce, such as "xp".</summary>
public sealed class InteractFeedbackArgs : UIBaseArgs
{
    public string target = "";
}
