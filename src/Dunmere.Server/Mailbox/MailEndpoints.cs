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
        CallRoute.DirectRead("/mail/getMailData", GetAsync, (call, id) => [new(MailboxWithStates, [id, call.Now])]),
        CallRoute.Call("/mail/updateMailData", UpdateAsync),
    ];

    /// <summary>Every game reads its mailbox at its start, so its statement is written by hand.</summary>
    static async Task<Reply> GetAsync(Call call)
    {
        await using var sql = await call.OpenSqlAsync();
        var player = call.Authenticated();
        var now = call.Now;
        var mails = new List<Mail>();
        var states = new Dictionary<long, MailState>();
        await using (var rows = await sql.ReadAsync(sql.Statement(MailboxWithStates, player.Id, now)))
        {
            while (await rows.ReadAsync())
            {
                var mail = new Mail
                {
                    Id = rows.GetInt64(0), PlayerId = rows.IsDBNull(1) ? null : rows.GetString(1), Title = rows.GetString(2),
                    Text = rows.GetString(3), Link = rows.GetString(4), Reward2 = rows.GetString(5), Images = rows.GetString(6),
                    SentAt = rows.GetInt64(7), ExpiresAt = rows.IsDBNull(8) ? null : rows.GetInt64(8),
                };
                mails.Add(mail);
                if (!rows.IsDBNull(9))
                    states[mail.Id] = new() { MailId = mail.Id, PlayerId = player.Id, IsRead = rows.GetBoolean(9), IsClaimed = rows.GetBoolean(10) };
            }
        }

        JsonArray List(bool isSystem) =>
            [.. mails.Where(mail => (mail.PlayerId is null) == isSystem)
                .Select(mail => Describe(mail, states.GetValueOrDefault(mail.Id), player.Id, now))];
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
        var mail = await VisibleAsync(db, player.Id, call.Now, mailId) ?? throw RefusalException.NotFound();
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

    // Compiled once: every game reads its mailbox often. A player's states are few, one for each mail read.
    static readonly Func<BackendDb, string, long, IAsyncEnumerable<Mail>> Mailbox = EF.CompileAsyncQuery(
        (BackendDb db, string playerId, long now) => db.Mails
            .Where(mail => (mail.PlayerId == null || mail.PlayerId == playerId)
                && mail.SentAt <= now && (mail.ExpiresAt == null || now < mail.ExpiresAt))
            .OrderByDescending(mail => mail.Id).AsQueryable());

    /// <summary>The mails that the player may see now, newest first, each with what the player did with it, if anything.</summary>
    static readonly SqlText MailboxWithStates = new("""
        SELECT m."Id", m."PlayerId", m."Title", m."Text", m."Link", m."Reward2", m."Images", m."SentAt", m."ExpiresAt",
            s."IsRead", s."IsClaimed"
        FROM "Mails" m LEFT JOIN "MailStates" s ON s."MailId" = m."Id" AND s."PlayerId" = @id
        WHERE (m."PlayerId" IS NULL OR m."PlayerId" = @id) AND m."SentAt" <= @now AND (m."ExpiresAt" IS NULL OR @now < m."ExpiresAt")
        ORDER BY m."Id" DESC
        """, "id", "now");

    /// <summary>One of the mails that the player may see now, or null.</summary>
    static async Task<Mail?> VisibleAsync(BackendDb db, string playerId, long now, long mailId)
    {
        await foreach (var mail in Mailbox(db, playerId, now))
        {
            if (mail.Id == mailId) return mail;
        }
        return null;
    }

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
