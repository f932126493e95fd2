namespace Dunmere.State;

/// <summary>The player's identity, "userinfo.json".</summary>
public class UserInfo
{
    public string? userID;
    public long registerTimestamp;
    public long activeTimestamp;
    public string? version;
    public string? backendUserId;

    public string? GoogleLogin { get; set; }
    public string? FacebookLogin { get; set; }
    public string? AppleLogin { get; set; }

    /// <summary>The chosen language code; the device's until the player picks one.</summary>
    public string Language
    {
        get => string.IsNullOrEmpty(field) ? field = Utility.DeviceLanguage() : field;
        set;
    }

    public string? GoogleBackendUserId { get; set; }
    public string? AppleBackendUserId { get; set; }

    /// <summary>The name of the account this game is linked to, as the backend keeps it.</summary>
    public string? AccountName { get; set; }
}
