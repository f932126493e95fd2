namespace Dunmere.Online;

public sealed partial class LogManager
{
    /// <summary>A login sent by hand from the developer panel, to see it arrive.</summary>
    public void OnLogAmpLogin(string userID, string mode) => Product("LOGIN", ("user_id", userID), ("mode", mode));
}
