using Dunmere.Server;

namespace Dunmere.Headless;

/// <summary>
/// The real server, started once for all the games of a process. It tells the time of whichever game is running.
/// </summary>
public static class SharedBackend
{
    const int Plenty = 1_000_000;

    static readonly ForwardingClock clock = new();
    static readonly Lazy<LoopbackServer> server = new(StartServer);

    public static BackendOptions Options { get; private set; } =
        new(Path.Combine(Path.GetTempPath(), $"dunmere-backend-{Guid.NewGuid():N}"), new GameSettings().SigningPrefix)
        {
            Clock = clock,
            // A game run again with its seed meets the same player id, and so the same name and its width on the screen.
            Draws = new Draws(seed: 1),
            PasswordIterations = 1000,
            SeasonRotation = Server.Seasons.SeasonRotation.Bundled(Server.Seasons.SeasonRotation.DefaultLength),

            // Every game of a test run is a new player at the same address, and a fast clock asks often.
            Limits = new BackendLimits
            {
                AddressBurst = Plenty, AddressPerSecond = Plenty, PlayerBurst = Plenty, PlayerPerSecond = Plenty,
                RegistrationBurst = Plenty, RegistrationsPerHour = Plenty,
                ServerRegistrationBurst = Plenty, ServerRegistrationsPerMinute = Plenty,
            },
        };

    /// <summary>Runs an operator's command on the server's database, at the server's time; mistakes go to the output too.</summary>
    public static (int Code, string Output) Operate(params string[] args)
    {
        var output = new StringWriter();
        var code = Server.Operator.OperatorConsole.Run(args, Options, output);
        return (code, output.ToString());
    }

    /// <summary>Sets the server up otherwise, before it starts: a process runs one server, whose options then stand.</summary>
    public static void Configure(Func<BackendOptions, BackendOptions> change)
    {
        if (server.IsValueCreated) throw new InvalidOperationException("The shared server has started already");
        Options = change(Options);
    }

    public static Task<Uri> AddressFor(TimeProvider gameClock)
    {
        clock.Target = gameClock;
        return server.Value.Address;
    }

    /// <summary>What carries a game's requests to the server, inside the process.</summary>
    public static HttpMessageHandler CreateHandler() => server.Value.CreateHandler();

    static LoopbackServer StartServer()
    {
        var started = LoopbackServer.InProcess(Options);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            started.Dispose();
            if (Directory.Exists(Options.DataDir)) Directory.Delete(Options.DataDir, recursive: true);
        };
        return started;
    }

    sealed class ForwardingClock : TimeProvider
    {
        public TimeProvider Target { get; set; } = System;

        public override DateTimeOffset GetUtcNow() => Target.GetUtcNow();
    }
}
