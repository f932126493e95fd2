namespace Dunmere.Frame;

/// <summary>The letters in the mailbox, and how many of each kind are unread.</summary>
public sealed class MailArgs : UIBaseArgs
{
    public MailSlot[] slots = [];
    public int pinSystemNum, pinUserNum;
    public Action<int>? functionInt;
}

/// <summary>One opened letter.</summary>
public sealed class MailInfoArgs : UIBaseArgs
{
    public int index;
    public string title = "", content = "", link = "";
    public bool isClaimed, isRead;
    public MailReward[] mailRewards = [];
    public string[] imageArray = [];
    public Action<int>? functionInt;
}
