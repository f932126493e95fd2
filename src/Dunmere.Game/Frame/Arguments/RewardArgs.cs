/*
 * The fields declared here start empty, not null; the inherited callbacks are null until a sender
 * sets them.
 */
namespace Dunmere.Frame;

/// <summary>What the reward window shows.</summary>
public sealed class RewardArgs : UIBaseArgs
{
    public string chestImageName = "", chestSkinName = "", title = "";
    public string[] rewardItemArray = [];
    public int[] rewardNumArray = [];
    public string[] unlockItemArray = [];
}
