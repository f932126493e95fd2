using Dunmere.Server.Mailbox;
using Dunmere.Server.Seasons;

namespace Dunmere.Server;

/// <summary>Puts the backend together, the same way for the game's own copy and for a server that runs by itself.</summary>
public static class Backend
{
    public static WebApplication Build(WebApplicationBuilder builder, BackendOptions options)
    {
        builder.Services.AddRoutingCore().AddSingleton(options).AddSingleton<Database>()
            .AddSingleton<ServerClock>();
        if (options.IsRationed)
        {
            builder.Services.AddCallLimits(options.Limits);
            builder.Services.AddSingleton(new RestoreEndpoints.WrongTries(options.Limits));
        }

        // Calls keep a lower limit of their own, and answer with a refusal where this one would give an error status.
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = null);

        var app = builder.Build();
        if (options.IsRationed) app.UseRateLimiter();

        // A stopped server lets go of its database file, so that the folder can be moved or deleted.
        app.Lifetime.ApplicationStopped.Register(() => app.Services.GetRequiredService<Database>().Release());
        app.MapStorage();
        app.MapRoutes(Routes);
        return app;
    }

    /// <summary>The path of every endpoint that takes calls.</summary>
    public static IEnumerable<string> CallPaths => Routes.Select(route => route.Path);

    static CallRoute[] Routes =>
    [
        .. SeasonEndpoints.Routes, .. MailEndpoints.Routes, .. MetadataEndpoints.Routes, .. PlayerEndpoints.Routes,
        .. BackupEndpoints.Routes, .. RedeemEndpoints.Routes, .. AccountEndpoints.Routes, .. RestoreEndpoints.Routes,
        .. TesterEndpoints.Routes, .. Events.EventEndpoints.Routes, .. Boards.BoardEndpoints.Routes,
    ];
}
