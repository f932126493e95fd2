namespace Dunmere.Frame;

/// <summary>One line of a story dialog.</summary>
public sealed class DialogArgs : UIBaseArgs
{
    public int dialogID;
    public string content = "", picture = "", characterName = "", expression = "";
}
