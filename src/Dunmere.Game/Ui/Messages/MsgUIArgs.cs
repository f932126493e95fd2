/*
 * Carries a box's name, callback and data from whoever asks for it to the box itself.
 * MsgBase<TArgs> casts the record to the type its box declares, so a name sent with the wrong
 * record fails at that cast.
 */
namespace Dunmere.Ui;

/// <summary>Asks for the message box of a name. The callback runs when the player confirms.</summary>
public class MsgUIArgs : CustomEventArgs
{
    public string msgName = "";
    public Action? callback;
}

public sealed class MsgGenericUIArgs : MsgUIArgs
{
    public string text = "";
}

public sealed class MsgWarningUIArgs : MsgUIArgs
{
    public string text = "";
}

public sealed class MsgTraveelUIArgs : MsgUIArgs
{
    public string imageName = "";
}

public sealed class MsgSpendUIArgs : MsgUIArgs
{
    public int num;
    public string target = "";
}

public sealed class MsgPurchaseItemUIArgs : MsgUIArgs
{
    /// <summary>
    /// When set, the box sells only what the player lacks of the goods, and empties the held stock
    /// of those goods once paid.
    /// </summary>
    public bool isPurchaseMissingItems;
    /// <summary>
    /// At zero or below, the box adds up the gem values of the goods instead.
    /// </summary>
    public int gemCost;
    /// <summary>
    /// Amount.Parse reads each entry as a name and a count.
    /// </summary>
    public string[] itemArgs = [];
    public string usercase = "", traget = "";
}

public sealed class MsgADUIArgs : MsgUIArgs
{
    public AdsType type;
    public string adRewardTarget = "";
    public int adrewardNum, adRemain, adLimit;
}

public sealed class MsgFreeItemUIArgs : MsgUIArgs
{
    public string targetItem = "";
    public int rewardNum;
}

public sealed class MsgChatUIArgs : MsgUIArgs
{
    public string content = "", reward = "", character = "";
}

public sealed class MsgNotiUIArgs : MsgUIArgs
{
    public string imageName = "";
}

public sealed class MsgJackpotChestUIArgs : MsgUIArgs
{
    public string chestName = "";
}

public sealed class MsgPuzzleUIArgs : MsgUIArgs
{
    public PuzzleType puzzleType;
}

public sealed class MsgTutorialUIArgs : MsgUIArgs
{
    public string targetName = "";
}

public sealed class MsgNewerSaveArgs : MsgUIArgs
{
    public string version = "";
}
