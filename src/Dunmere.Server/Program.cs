namespace Dunmere.Server;

/// <summary>Runs the backend by itself. See docs/server.md for its settings.</summary>
static class Program
{
    static int Main(string[] args)
    {
        if (Operator.OperatorConsole.Handles(args)) return Operator.OperatorConsole.Run(args, Console.Out, Console.Error);

        // An operator's command comes first, and its settings after it.
        var command = args.TakeWhile(arg => !arg.StartsWith("--", StringComparison.Ordinal)).ToArray();
        var options = args[command.Length..];
        var builder = WebApplication.CreateBuilder(
            new WebApplicationOptions { Args = options, ContentRootPath = AppContext.BaseDirectory });
        var settings = builder.Configuration;
        if (OperatorCommands.TryRun(args, settings, out var exitCode)) return exitCode;

        if (Operator.EventCommands.Handles(args) && settings["data-dir"] is { Length: > 0 } eventsDir)
            return Operator.EventCommands.Run(args, eventsDir, Console.Out);
        if (settings["data-dir"] is not { Length: > 0 } dataDir || settings["SigningPrefix"] is not { Length: > 0 } signingPrefix)
        {
            Console.Error.WriteLine("Usage: Dunmere.Server [redeem ...] --urls URL --data-dir DIR [--SigningPrefix PREFIX]");
            return 2;
        }

        if (command is ["redeem", .. var redeem])
            return RedeemCommand.Run(redeem, new BackendOptions(dataDir, signingPrefix), Console.Out);

        Backend.Build(builder, new BackendOptions(dataDir, signingPrefix)
        {
            ForceUpdateVersion = settings["ForceUpdateVersion"],
            LatestVersion = settings["LatestVersion"],
            AllowedHosts = settings["AllowedHosts"]?.Split(';', StringSplitOptions.RemoveEmptyEntries)
                ?? new BackendOptions("", "").AllowedHosts,
            Limits = settings.GetSection("Limits").Get<BackendLimits>() ?? new(),
            Testers = settings["Testers"]?.Split(';', StringSplitOptions.RemoveEmptyEntries).ToHashSet() ?? [],
        }).Run();
        return 0;
    }
}
