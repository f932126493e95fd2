namespace Dunmere.Server.Storage;

/// <summary>The backend's tables. <see cref="Schema"/> creates them, and has to agree with this model.</summary>
public sealed class BackendDb(DbContextOptions<BackendDb> options) : DbContext(options)
{
    public DbSet<Player> Players => Set<Player>();

    public DbSet<BackupFile> BackupFiles => Set<BackupFile>();

    public DbSet<RedeemCode> RedeemCodes => Set<RedeemCode>();

    public DbSet<RedeemClaim> RedeemClaims => Set<RedeemClaim>();

    /// <summary>Runs once the context is disposed, to hand the database on to the next call.</summary>
    internal Action? OnDisposed { get; set; }

    public override void Dispose()
    {
        base.Dispose();
        Release();
    }

    public override async ValueTask DisposeAsync()
    {
        await base.DisposeAsync();
        Release();
    }

    void Release()
    {
        OnDisposed?.Invoke();
        OnDisposed = null;
    }
}
