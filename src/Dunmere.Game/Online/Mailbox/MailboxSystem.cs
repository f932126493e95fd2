namespace Dunmere.Online;

/// <summary>Keeps the mailbox.</summary>
public sealed class MailboxSystem : Singleton<MailboxSystem>
{
    // TODO(mail)
    public void Init() { }
    public void Open() => Toast.ComingSoon();
}
