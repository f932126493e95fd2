namespace Dunmere.Server.Mailbox;

/// <summary>
/// A mail from the operator. Without an addressee it goes to every player. Ids are shared by both kinds, so that an
/// update names one mail. Times are Unix seconds.
/// </summary>
public sealed class Mail
{
    public long Id { get; init; }

    /// <summary>Null for a system mail.</summary>
    public string? PlayerId { get; init; }

    public required string Title { get; init; }
    public required string Text { get; init; }
    public string Link { get; init; } = "";

    /// <summary>Amounts joined by "&amp;", such as "coin^100&amp;gem^5", or "[building]" and a building's name.</summary>
    public string Reward2 { get; init; } = "";

    /// <summary>Storage paths of pictures, one a line.</summary>
    public string Images { get; init; } = "";

    public long SentAt { get; init; }

    /// <summary>Null for a mail that stays.</summary>
    public long? ExpiresAt { get; init; }
}

/// <summary>What one player did with one mail.</summary>
[PrimaryKey(nameof(MailId), nameof(PlayerId))]
public sealed class MailState
{
    public required long MailId { get; init; }
    public required string PlayerId { get; init; }
    public bool IsRead { get; set; }
    public bool IsClaimed { get; set; }
}
