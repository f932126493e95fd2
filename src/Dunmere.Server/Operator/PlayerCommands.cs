namespace Dunmere.Server.Operator;

/// <summary>
/// What support does by hand for one player: "restore-code --player ID [--hours H]" issues a code that restores the
/// player's backup on another computer, and "remove-player --player ID" removes the player and everything that names them.
/// </summary>
static class PlayerCommands
{
    public static async Task IssueRestoreCodeAsync(OperatorArgs args)
    {
        var player = args.Required("player");
        var lifetime = args.Option("hours") is { } hours
            ? double.TryParse(hours, System.Globalization.CultureInfo.InvariantCulture, out var count) && count > 0
                ? TimeSpan.FromHours(count)
                : throw new OperatorException("--hours: a number above 0")
            : RestoreEndpoints.DefaultLifetime;
        var code = await RestoreEndpoints.IssueAsync(args.Db, player, args.Now + (long)lifetime.TotalSeconds)
            ?? throw NoSuchPlayer(player);
        args.Output.WriteLine(code);
    }

    public static async Task RemoveAsync(OperatorArgs args)
    {
        var player = args.Required("player");
        if (!await PlayerRemoval.RemoveAsync(args.Db, player)) throw NoSuchPlayer(player);
        args.Output.WriteLine(
            $"Removed player {player}: the backup, codes, account, places on the boards, mails and tester mark with them.");
    }

    static OperatorException NoSuchPlayer(string player) => new($"No player {player}.");
}
