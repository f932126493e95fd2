namespace Dunmere.Server;

/// <summary>Puts the backend together, the same way for the game's own copy and for a server that runs by itself.</summary>
public static class Backend
{
    public static WebApplication Build(WebApplicationBuilder builder, BackendOptions options)
    {
        builder.Services.AddRoutingCore().AddSingleton(options).AddSingleton<Database>();

        var app = builder.Build();
        app.MapMetadata();
        app.MapPlayers();
        app.MapBackups();
        return app;
    }
}
