namespace Dunmere.Server;

/// <summary>
/// What the operator does by hand, on the server's database: issue a restore code for a player whom support has
/// identified, and remove a player who has asked for it, with the backup and the account.
/// </summary>
static class OperatorCommands
{
    const string Usage = """
        Usage: Dunmere.Server restore-code --data-dir DIR --player ID [--hours HOURS]
               Dunmere.Server remove-player --data-dir DIR --player ID
        """;

    /// <summary>False when the arguments start no command, and the server should run.</summary>
    public static bool TryRun(string[] args, IConfiguration settings, out int exitCode)
    {
        exitCode = 0;
        if (args is not [var command and ("restore-code" or "remove-player"), ..]) return false;

        if (settings["data-dir"] is not { Length: > 0 } dataDir || settings["player"] is not { Length: > 0 } player)
        {
            Console.Error.WriteLine(Usage);
            exitCode = 2;
            return true;
        }

        var options = new BackendOptions(dataDir, "");
        exitCode = command == "restore-code"
            ? IssueCode(options, player, settings["hours"])
            : RemovePlayer(options, player);
        return true;
    }

    static int IssueCode(BackendOptions options, string player, string? hours)
    {
        var lifetime = double.TryParse(hours, out var count) && count > 0
            ? TimeSpan.FromHours(count)
            : RestoreEndpoints.DefaultLifetime;
        if (RestoreEndpoints.Issue(options, player, lifetime) is not { } code)
            return NoSuchPlayer(player);

        Console.WriteLine(code);
        return 0;
    }

    static int RemovePlayer(BackendOptions options, string player)
    {
        if (!PlayerRemoval.RemoveAsync(options, player).GetAwaiter().GetResult()) return NoSuchPlayer(player);

        Console.WriteLine($"Removed player {player}, with the backup, the restore codes and the account.");
        return 0;
    }

    static int NoSuchPlayer(string player)
    {
        Console.Error.WriteLine($"No player {player}.");
        return 1;
    }
}
