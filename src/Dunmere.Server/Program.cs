using Dunmere.Server.Operator;

namespace Dunmere.Server;

/// <summary>Runs the backend by itself, or one of the operator's commands on its database. See docs/server.md.</summary>
static class Program
{
    const string Usage = """
        Usage: Dunmere.Server --urls URL --SigningPrefix PREFIX (--data-dir DIR | --Postgres CONNECTION) [settings]
               Dunmere.Server COMMAND ... (--data-dir DIR | --Postgres CONNECTION)
        """;

    static int Main(string[] args)
    {
        // An operator's command comes first, and its settings after it.
        var command = args.TakeWhile(arg => !arg.StartsWith("--", StringComparison.Ordinal)).ToArray();
        var builder = WebApplication.CreateBuilder(
            new WebApplicationOptions { Args = args[command.Length..], ContentRootPath = AppContext.BaseDirectory });
        var settings = builder.Configuration;
        var database = (DataDir: settings["data-dir"] ?? "", Postgres: settings["Postgres"] is { Length: > 0 } postgres ? postgres : null);
        if (database is { DataDir.Length: 0, Postgres: null } || (command.Length > 0 && !OperatorConsole.Handles(command)))
        {
            Console.Error.WriteLine(Usage + "\n" + OperatorConsole.Usage);
            return 2;
        }

        var options = new BackendOptions(database.DataDir, settings["SigningPrefix"] ?? "")
        {
            PostgresConnection = database.Postgres,
            IsDurable = true,
            ForceUpdateVersion = settings["ForceUpdateVersion"],
            LatestVersion = settings["LatestVersion"],
            AllowedHosts = settings["AllowedHosts"]?.Split(';', StringSplitOptions.RemoveEmptyEntries)
                ?? new BackendOptions("", "").AllowedHosts,
            Limits = settings.GetSection("Limits").Get<BackendLimits>() ?? new(),
            SettingsRefresh = settings.GetValue<TimeSpan?>("SettingsRefresh") ?? new BackendOptions("", "").SettingsRefresh,
        };
        if (command.Length > 0) return OperatorConsole.Run(args, options, Console.Out, Console.Error);

        if (options.SigningPrefix.Length == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        KeepFormerTesters(settings["Testers"], options);
        Backend.Build(builder, options).Run();
        return 0;
    }

    /// <summary>
    /// Testers were once a setting. A server that still has it keeps them, now in the list that the operator edits with
    /// "tester add", and says so, so that the setting can go.
    /// </summary>
    static void KeepFormerTesters(string? setting, BackendOptions options)
    {
        var ids = setting?.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) ?? [];
        foreach (var id in ids) OperatorConsole.Run(["tester", "add", id], options, Console.Out, Console.Error);
        if (ids.Length > 0) Console.Error.WriteLine("The Testers setting is read no more: remove it, and edit the list with \"tester\".");
    }
}
