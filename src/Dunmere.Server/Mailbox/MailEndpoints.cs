using System.Text.Json.Nodes;

namespace Dunmere.Server.Mailbox;

/// <summary>
/// The mailbox: system mails for everyone and mails for one player, with each player's read and claim marks. A caller
/// sees and marks only mails meant for them, and takes a mail's attachments once.
/// </summary>
static class MailEndpoints
{
    public static CallRoute[] Routes =>
    [
        CallRoute.Read("/mail/getMailData", GetAsync),
        CallRoute.Call("/mail/updateMailData", UpdateAsync),
    ];

    static async Task<Reply> GetAsync(Call call)
    {
        await using var db = await call.OpenDatabaseAsync();
        var player = await call.AuthenticateAsync(db);
        var mails = await ForPlayer(db, player.Id, call.Now).OrderByDescending(mail => mail.Id).ToListAsync();
        var ids = mails.Select(mail => mail.Id).ToList();
        var states = await db.MailStates.Where(state => state.PlayerId == player.Id && ids.Contains(state.MailId))
            .ToDictionaryAsync(state => state.MailId);

        JsonArray List(bool isSystem) =>
            [.. mails.Where(mail => (mail.PlayerId is null) == isSystem)
                .Select(mail => Describe(mail, states.GetValueOrDefault(mail.Id), player.Id, call.Now))];
        bool AnyUnread(bool isSystem) =>
            mails.Any(mail => (mail.PlayerId is null) == isSystem && states.GetValueOrDefault(mail.Id)?.IsRead != true);

        return Reply.Ok(new()
        {
            ["allPlayerMailData"] = List(isSystem: true),
            ["userMailData"] = List(isSystem: false),
            ["mailUnread"] = AnyUnread(true) || AnyUnread(false),
            ["userMailUnread"] = AnyUnread(false),
            ["allPlayerMailUnread"] = AnyUnread(true),
        });
    }

    /// <summary>Marks one mail read, or takes its attachments, which also reads it.</summary>
    static async Task<Reply> UpdateAsync(Call call)
    {
        var (mailId, read, claimed) = (call.Integer("mailId", 1, long.MaxValue), call.Flag("read"), call.Flag("claimed"));
        if (!read && !claimed) throw RefusalException.Malformed();

        await using var db = await call.OpenDatabaseAsync();
        var player = await call.AuthenticateAsync(db);
        var mail = await ForPlayer(db, player.Id, call.Now).FirstOrDefaultAsync(mail => mail.Id == mailId)
            ?? throw RefusalException.NotFound();
        var state = await db.MailStates.FindAsync(mail.Id, player.Id);
        if (state is null) state = db.MailStates.Add(new MailState { MailId = mail.Id, PlayerId = player.Id }).Entity;

        if (claimed)
        {
            if (!HasAttachments(mail)) throw RefusalException.NotFound();
            if (state.IsClaimed) throw RefusalException.AlreadyDone();
            state.IsClaimed = true;
        }
        state.IsRead = true;
        await db.SaveChangesAsync();
        return Reply.Ok();
    }

    /// <summary>A mail with a link offers the link instead of a claim.</summary>
    static bool HasAttachments(Mail mail) => mail.Link.Length == 0 && mail.Reward2.Length > 0;

    static IQueryable<Mail> ForPlayer(BackendDb db, string playerId, long now) =>
        db.Mails.Where(mail => (mail.PlayerId == null || mail.PlayerId == playerId)
            && mail.SentAt <= now && (mail.ExpiresAt == null || now < mail.ExpiresAt));

    /// <summary>The caller's own id goes into system mails too, since the game sends it back with updates.</summary>
    static JsonObject Describe(Mail mail, MailState? state, string playerId, long now) => new()
    {
        ["ID"] = mail.Id,
        ["userId"] = playerId,
        ["title"] = mail.Title,
        ["text"] = mail.Text,
        ["claimed"] = state?.IsClaimed ?? false,
        ["read"] = state?.IsRead ?? false,
        ["link"] = mail.Link,
        ["timeLeft"] = mail.ExpiresAt is { } end ? (end - now).ToString(System.Globalization.CultureInfo.InvariantCulture) : "",
        ["reward2"] = mail.Reward2,
        ["images"] = new JsonArray([.. mail.Images.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(path => (JsonNode)path)]),
    };
}
