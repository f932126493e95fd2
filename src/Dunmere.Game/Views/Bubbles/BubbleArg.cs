namespace Dunmere.Views;

/// <summary>Describes a bubble over a unit. Which fields count depends on <see cref="bubbleType"/>.</summary>
public sealed class BubbleArg
{
    public BubbleType bubbleType;

    /// <summary>The unit's cell key, or a creature's name. A name has at most one bubble.</summary>
    public string bubbleName = "";
    public Vector2 pos;
    public Action? onSelectAction;
    public string iconName = "";

    /// <summary>Item names for an icon list; amount strings for an animal's food.</summary>
    public List<string> iconList = [];

    /// <summary>A countdown that goes away by itself after three seconds.</summary>
    public bool isVanish;
    public int secRemain;

    /// <summary>A thought shows an exclamation mark instead of its request.</summary>
    public bool isExclamstion;
    public int onwNum;
    public int requestNum;

    /// <summary>A tap on a trader's countdown.</summary>
    public Action? action1;

    /// <summary>A tap on the speed-up button of a trader's countdown.</summary>
    public Action? action2;

    /// <summary>The creature that a following bubble keeps to.</summary>
    public ViewObjectBase? ViewObjectBase;
}
