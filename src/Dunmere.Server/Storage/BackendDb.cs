namespace Dunmere.Server.Storage;

/// <summary>The backend's tables. <see cref="Schema"/> creates them, and has to agree with this model.</summary>
public sealed class BackendDb(DbContextOptions<BackendDb> options) : DbContext(options)
{
    public DbSet<Player> Players => Set<Player>();

    public DbSet<BackupFile> BackupFiles => Set<BackupFile>();

    public DbSet<RedeemCode> RedeemCodes => Set<RedeemCode>();

    public DbSet<RedeemClaim> RedeemClaims => Set<RedeemClaim>();
}
