using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Dunmere.Server.Protocol;

/// <summary>
/// Rations requests per address and per player for every endpoint, and new players per address and over all addresses.
/// </summary>
static class CallLimits
{
    const string SecretHeader = "X-Player-Secret";

    public static void AddCallLimits(this IServiceCollection services, BackendLimits limits)
    {
        services.AddSingleton(new Registrations(limits));
        services.AddRateLimiter(limiter =>
        {
            limiter.GlobalLimiter = PartitionedRateLimiter.CreateChained(
                PartitionedRateLimiter.Create<HttpContext, string>(http => RateLimitPartition.GetTokenBucketLimiter(
                    AddressOf(http), _ => Bucket(limits.AddressBurst, limits.AddressPerSecond, TimeSpan.FromSeconds(1)))),
                PartitionedRateLimiter.Create<HttpContext, string>(http => PlayerOf(http) is { } player
                    ? RateLimitPartition.GetTokenBucketLimiter(
                        player, _ => Bucket(limits.PlayerBurst, limits.PlayerPerSecond, TimeSpan.FromSeconds(1)))
                    : RateLimitPartition.GetNoLimiter("")));
            limiter.OnRejected = (rejection, cancel) => RefuseAsync(rejection.HttpContext, cancel);
        });
    }

    /// <summary>
    /// Counts one new player against the caller's address, and against the server's own ration, which holds a crowd of
    /// addresses that each stay within theirs. A server without rations counts nothing.
    /// </summary>
    public static void CountRegistration(this Call call)
    {
        if (call.Http.RequestServices.GetService<Registrations>() is not { } registrations) return;

        using var lease = registrations.Limiter.AttemptAcquire(AddressOf(call.Http));
        if (!lease.IsAcquired) throw RefusalException.TooMany();
        using var overall = registrations.Overall.AttemptAcquire();
        if (!overall.IsAcquired) throw RefusalException.TooMany();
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

    static TokenBucketRateLimiterOptions Bucket(int burst, int perPeriod, TimeSpan period) => new()
    {
        TokenLimit = burst,
        TokensPerPeriod = perPeriod,
        ReplenishmentPeriod = period,
        QueueLimit = 0,
        AutoReplenishment = true,
    };

    sealed class Registrations(BackendLimits limits)
    {
        public PartitionedRateLimiter<string> Limiter { get; } = PartitionedRateLimiter.Create<string, string>(address =>
            RateLimitPartition.GetTokenBucketLimiter(address, _ => Bucket(
                limits.RegistrationBurst, limits.RegistrationsPerHour, TimeSpan.FromHours(1))));

        public TokenBucketRateLimiter Overall { get; } = new(Bucket(
            limits.ServerRegistrationBurst, limits.ServerRegistrationsPerMinute, TimeSpan.FromMinutes(1)));
    }
}
