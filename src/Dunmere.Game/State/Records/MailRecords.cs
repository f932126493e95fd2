namespace Dunmere.State;

/// <summary>One mail in the mailbox list.</summary>
public class MailSlot
{
    public int index;
    public string title = "";
    public string text = "";
    public int dayLeft;
    public bool isClaim;
    public bool isRead;
}

/// <summary>One attachment of a mail.</summary>
public class MailReward
{
    public string itemName = "";
    public int itemNum;
}
