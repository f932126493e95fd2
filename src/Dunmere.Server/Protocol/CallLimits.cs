using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Dunmere.Server.Protocol;

/// <summary>
/// Rations requests per address and per player for every endpoint, and new players per address and over all addresses.
/// </summary>
static class CallLimits
{
    const string SecretHeader = "X-Player-Secret";

    public static void AddCallLimits(this IServiceCollection services, BackendLimits limits, TimeProvider clock)
    {
        services.AddSingleton(new Registrations(limits, clock));
        services.AddSingleton(new Callers(limits, clock));
    }

    /// <summary>Refuses a request once its address, or the player whose secret it shows, has spent its ration.</summary>
    public static void UseCallLimits(this IApplicationBuilder app)
    {
        var callers = app.ApplicationServices.GetRequiredService<Callers>();
        app.Use(async (http, next) =>
        {
            // A request that its address may not make spends nothing of the player's ration.
            if (callers.Addresses.TryTake(AddressOf(http)) && (PlayerOf(http) is not { } player || callers.Players.TryTake(player)))
                await next(http);
            else
                await RefuseAsync(http, http.RequestAborted);
        });
    }

    /// <summary>
    /// Counts one new player against the caller's address, and against the server's own ration, which holds a crowd of
    /// addresses that each stay within theirs.
    /// </summary>
    public static void CountRegistration(this Call call)
    {
        var registrations = call.Http.RequestServices.GetRequiredService<Registrations>();
        if (!registrations.Addresses.TryTake(AddressOf(call.Http)) || !registrations.Overall.TryTake(""))
            throw RefusalException.TooMany();
    }

    /// <summary>A refusal in the protocol's own form, which the game treats as a time-out.</summary>
    static async ValueTask RefuseAsync(HttpContext http, CancellationToken cancel)
    {
        http.Response.StatusCode = StatusCodes.Status200OK;
        await RefusalException.TooMany().Reply.WriteAsync(http.Response, cancel);
    }

    static string AddressOf(HttpContext http) => (http.Connection.RemoteIpAddress ?? IPAddress.None).ToString();

    /// <summary>Hashed, so that no secret is kept as a key in memory.</summary>
    static string? PlayerOf(HttpContext http) =>
        http.Request.Headers[SecretHeader].ToString() is { Length: > 0 } secret
            ? Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)))
            : null;

    sealed class Callers(BackendLimits limits, TimeProvider clock)
    {
        public Rations Addresses { get; } = new(limits.AddressBurst, limits.AddressPerSecond, TimeSpan.FromSeconds(1), clock);
        public Rations Players { get; } = new(limits.PlayerBurst, limits.PlayerPerSecond, TimeSpan.FromSeconds(1), clock);
    }

    sealed class Registrations(BackendLimits limits, TimeProvider clock)
    {
        public Rations Addresses { get; } =
            new(limits.RegistrationBurst, limits.RegistrationsPerHour, TimeSpan.FromHours(1), clock);

        /// <summary>The server's own, under a single key.</summary>
        public Rations Overall { get; } =
            new(limits.ServerRegistrationBurst, limits.ServerRegistrationsPerMinute, TimeSpan.FromMinutes(1), clock);
    }
}
