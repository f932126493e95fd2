namespace Dunmere.Server;

/// <summary>Runs the backend by itself. See docs/server.md for its settings.</summary>
static class Program
{
    static int Main(string[] args)
    {
        var builder = WebApplication.CreateBuilder(
            new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        var settings = builder.Configuration;
        if (Operator.EventCommands.Handles(args) && settings["data-dir"] is { Length: > 0 } eventsDir)
            return Operator.EventCommands.Run(args, eventsDir, Console.Out);
        if (settings["data-dir"] is not { Length: > 0 } dataDir || settings["SigningPrefix"] is not { Length: > 0 } signingPrefix)
        {
            Console.Error.WriteLine("Usage: Dunmere.Server --urls URL --data-dir DIR [--SigningPrefix PREFIX]");
            return 2;
        }

        Backend.Build(builder, new BackendOptions(dataDir, signingPrefix)
        {
            ForceUpdateVersion = settings["ForceUpdateVersion"],
            LatestVersion = settings["LatestVersion"],
            AllowedHosts = settings["AllowedHosts"]?.Split(';', StringSplitOptions.RemoveEmptyEntries)
                ?? new BackendOptions("", "").AllowedHosts,
            Limits = settings.GetSection("Limits").Get<BackendLimits>() ?? new(),
        }).Run();
        return 0;
    }
}
