using System.Security.Cryptography;

namespace Dunmere.Server.Accounts;

/// <summary>
/// The player's own accounts, and the link between an account and a player's progress. Every call names the player, whose
/// secret is checked before these run; linking proves the account by its password too.
/// </summary>
static class AccountEndpoints
{
    const int MinNameLength = 3, MaxNameLength = 24;

    /// <summary>The one kind of account this server keeps, in the slot where the game shows its sign-in.</summary>
    const string OwnAccount = "FB";

    const long WrongPasswordWindow = 3600;

    public static CallRoute[] Routes =>
    [
        CallRoute.Call("/account/create", CreateAsync),
        CallRoute.Call("/auth/v2/auth", LinkAsync),
        CallRoute.Call("/account/delete", DeleteAsync),
    ];

    static async Task<Reply> CreateAsync(Call call)
    {
        var (name, password) = Credentials(call);
        var (hash, salt) = Password.Hash(password, call.Options.PasswordIterations);
        await using var db = await call.OpenDatabaseAsync();
        if (await db.Accounts.AnyAsync(account => account.Name == name)) throw RefusalException.NameTaken();

        db.Accounts.Add(new Account
        {
            Id = RandomNumberGenerator.GetHexString(32, lowercase: true),
            Name = name,
            PasswordHash = hash,
            Salt = salt,
            Iterations = call.Options.PasswordIterations,
            CreatedAt = call.Now,
        });
        await db.SaveChangesAsync();
        return Reply.Ok();
    }

    /// <summary>
    /// Links the caller to the account. An account that holds another player's progress hands that progress over instead,
    /// with a new secret for that player: the caller becomes that player, and the game that was it before no longer is.
    /// </summary>
    static async Task<Reply> LinkAsync(Call call)
    {
        if (call.Text("authType") != OwnAccount) throw RefusalException.Malformed();
        var (name, password) = Credentials(call, "authUid");
        var proven = await ProveAsync(call, name, password);

        await using var db = await call.OpenDatabaseAsync();
        var caller = await call.AuthenticateAsync(db);
        var account = await db.Accounts.FindAsync(proven.Id) ?? throw RefusalException.WrongAccount();
        account.WrongPasswords = 0;

        if (account.PlayerId is { } owner && owner != caller.Id && await BackupSections.OfAsync(db, owner) is { } backup)
        {
            call.Renew((await db.Players.FindAsync(owner))!);
            await db.SaveChangesAsync();
            return backup.ToReply(("originalUserId", owner), ("backendUserId", account.Id), ("accountName", account.Name));
        }

        account.PlayerId = caller.Id;
        await db.SaveChangesAsync();
        return Reply.Ok(new() { ["authUid"] = account.Id, ["accountName"] = account.Name });
    }

    /// <summary>Removes the account linked to the caller. The player's record and backup stay, as the game warns.</summary>
    static async Task<Reply> DeleteAsync(Call call)
    {
        await using var db = await call.OpenDatabaseAsync();
        var caller = await call.AuthenticateAsync(db);
        db.Accounts.RemoveRange(await db.Accounts.Where(account => account.PlayerId == caller.Id).ToListAsync());
        await db.SaveChangesAsync();
        return Reply.Ok();
    }

    /// <summary>
    /// The hash is checked outside the call's turn at the database, which it would hold for a long time. Each account takes
    /// a few wrong passwords an hour, wherever they come from; once they are spent, the right one waits too, or guessing
    /// from many addresses would only need to be patient.
    /// </summary>
    static async Task<Account> ProveAsync(Call call, string name, string password)
    {
        Account? account;
        await using (var db = await call.OpenDatabaseAsync())
            account = await db.Accounts.AsNoTracking().SingleOrDefaultAsync(account => account.Name == name);

        if (account is null)
        {
            Password.Waste(call.Options.PasswordIterations);
            throw RefusalException.WrongAccount();
        }
        if (IsInWindow(account, call.Now) && account.WrongPasswords >= call.Options.Limits.WrongPasswordsPerHour)
            throw RefusalException.TooMany();
        if (Password.Matches(account, password)) return account;

        await using (var db = await call.OpenDatabaseAsync())
        {
            if (await db.Accounts.FindAsync(account.Id) is { } stored)
            {
                if (IsInWindow(stored, call.Now)) stored.WrongPasswords++;
                else (stored.WrongPasswords, stored.WrongPasswordsSince) = (1, call.Now);
                await db.SaveChangesAsync();
            }
        }
        throw RefusalException.WrongAccount();
    }

    static bool IsInWindow(Account account, long now) => now - account.WrongPasswordsSince < WrongPasswordWindow;

    static (string Name, string Password) Credentials(Call call, string nameField = "name")
    {
        var name = call.Text(nameField, MaxNameLength)?.Trim().ToLowerInvariant();
        var password = call.Text("password", Password.MaxLength);
        if (name is not { Length: >= MinNameLength } || !name.All(IsNameCharacter)) throw RefusalException.Malformed();
        if (password is not { Length: >= Password.MinLength }) throw RefusalException.Malformed();
        return (name, password);
    }

    static bool IsNameCharacter(char c) => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-';
}
