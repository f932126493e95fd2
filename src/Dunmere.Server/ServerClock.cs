namespace Dunmere.Server;

/// <summary>
/// The server's time, in Unix seconds: its clock, moved by the offset that the operator may set on a test server to try
/// events and seasons. Each process reads the offset from the database again once <see cref="BackendOptions.SettingsRefresh"/>
/// has passed, so that all processes of a server agree soon after a change.
/// </summary>
public sealed class ServerClock(BackendOptions options, Database database)
{
    public const string OffsetKey = "clockOffset";

    long offset;
    long readAt = long.MinValue;

    public long Now => options.Clock.GetUtcNow().ToUnixTimeSeconds() + Interlocked.Read(ref offset);

    public async Task RefreshAsync(CancellationToken cancel)
    {
        var now = Environment.TickCount64;
        if (readAt != long.MinValue && now - readAt < options.SettingsRefresh.TotalMilliseconds) return;

        // It only reads, so it has nothing to put on the disk as it is let go.
        await using var db = database.Open();
        db.IsReadOnly = true;
        Interlocked.Exchange(ref offset, await OffsetAsync(db, cancel));
        readAt = now;
    }

    /// <summary>The offset that the operator stored, in seconds; none is zero.</summary>
    public static async Task<long> OffsetAsync(BackendDb db, CancellationToken cancel = default) =>
        await db.ServerSettings.FindAsync([OffsetKey], cancel) is { } setting && long.TryParse(setting.Value, out var seconds)
            ? seconds
            : 0;
}
