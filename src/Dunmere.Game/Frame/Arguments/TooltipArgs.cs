namespace Dunmere.Frame;

/// <summary>What a tooltip holds and where its tip points.</summary>
public enum ToolTipType
{
    GenericRewardPointLeft, GenericRewardPointDown, GenericRewardPointUp, GenericTextPointDown, GenericTextPointUp,
}

/// <summary>A tooltip at a canvas point.</summary>
public sealed class TooltipArgs : UIBaseArgs
{
    public string text = "";
    public ToolTipType type;
    public string[] rewardArgs = [];
    public float x, y;
}
