using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Dunmere.Frame;

/// <summary>
/// Posts signed requests to the backend, with the player's secret in a header. The game calls it through
/// <see cref="NetUtil"/>.
/// </summary>
public sealed class BackendClient : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(20);

    const string SecretHeader = "X-Player-Secret";
    const int MaxReplyBytes = 16 * 1024 * 1024;
    static readonly TimeSpan QuitGrace = TimeSpan.FromSeconds(2);

    readonly Task<Uri> address;
    readonly string signingPrefix;
    readonly string secretPath;
    readonly Uri? storageAddress;
    readonly HttpClient http;
    readonly TimeProvider clock;
    readonly CancellationTokenSource quitting;

    /// <summary>The replies of requests made at once arrive on threads of their own; the file is replaced by one at a time.</summary>
    readonly Lock secretGate = new();

    /// <param name="address">A task, because the built-in backend starts while the landing screen is already up.</param>
    /// <param name="clock">
    /// Measures the time a request is given, the game's own: a game on a fake clock gets its answers whatever the load of
    /// the machine that runs it.
    /// </param>
    public BackendClient(
        Task<Uri> address, GameSettings settings, string dataDir, HttpMessageHandler? transport = null, TimeProvider? clock = null)
    {
        this.address = address;
        this.clock = clock ?? TimeProvider.System;
        quitting = new CancellationTokenSource(System.Threading.Timeout.InfiniteTimeSpan, this.clock);
        signingPrefix = settings.SigningPrefix;
        secretPath = Path.Combine(dataDir, "backend.secret");
        storageAddress = settings.StorageAddress;

        // A redirect would carry the secret to another host, and a proxy cannot reach this machine's loopback.
        transport ??= new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            UseProxy = settings.RemoteBackend is { IsLoopback: false },
        };
        // Each call has its own deadline, on the game's clock.
        http = new HttpClient(transport)
        {
            MaxResponseContentBufferSize = MaxReplyBytes, Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
    }

    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    public static bool IsSecure(Uri address) =>
        address.IsAbsoluteUri
            && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    public static string Sign(string signingPrefix, string path, string data)
    {
        var digits = Convert.ToHexString(SHA1.HashData(Encoding.UTF8.GetBytes(signingPrefix + data + ":" + path)));
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(digits));
    }

    void StoreSecret(string secret)
    {
        lock (secretGate) PrivateFile.Write(secretPath, secret);
    }

    /// <summary>Ends the requests under way after a moment, so that a slow backend cannot hold up quitting.</summary>
    public void GiveUpSoon() => quitting.CancelAfter(QuitGrace);

    /// <exception cref="HttpRequestException">No reply came, or one with an error status.</exception>
    /// <exception cref="OperationCanceledException">The time ran out.</exception>
    public async Task<BackendReply> PostAsync(string path, string data)
    {
        using var timeout = new CancellationTokenSource(Timeout, clock);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(quitting.Token, timeout.Token);
        var baseAddress = await address.WaitAsync(deadline.Token);
        if (!IsSecure(baseAddress)) throw new HttpRequestException(HttpRequestError.SecureConnectionError);

        var envelope = JsonConvert.SerializeObject(new { data, sign = Sign(signingPrefix, path, data) });
        using var request = new HttpRequestMessage(HttpMethod.Post, baseAddress.AbsoluteUri.TrimEnd('/') + path);
        request.Content = new StringContent(envelope, new System.Net.Http.Headers.MediaTypeHeaderValue("application/json"));
        if (ReadSecret() is { } secret) request.Headers.Add(SecretHeader, secret);

        using var response = await http.SendAsync(request, deadline.Token);
        response.EnsureSuccessStatusCode();
        var reply = new BackendReply(Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(deadline.Token)))
        {
            IssuedSecret = response.Headers.TryGetValues(SecretHeader, out var issued) ? issued.First() : null,
        };

        // The backend issues one on registering, and a new one whenever the player's progress moves to this game.
        if (reply is { IsSuccess: true, IssuedSecret: { } issuedSecret }) StoreSecret(issuedSecret);
        return reply;
    }

    /// <summary>
    /// Makes a call whose answer nobody reads, in the background, so that the backend is up, a connection to one elsewhere
    /// open, and both ends have their code compiled by the time the first real call comes: the start-up makes it while it
    /// opens the window. It is background work like any other request, so a headless host runs it in its turn.
    /// </summary>
    public void WarmUp(string path) => Background.Run(async () =>
    {
        try
        {
            await PostAsync(path, "{}");
        }
        catch (Exception fault) when (fault is HttpRequestException or OperationCanceledException)
        {
            // The real call meets the same fault and says so.
            Log.Debug(fault, "The backend did not answer the call that warms it up");
        }
    }).Forget();

    /// <summary>A plain download of a file below the storage address, such as "season/s4.json".</summary>
    /// <exception cref="HttpRequestException">No file came, or a larger one than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="OperationCanceledException">The time ran out.</exception>
    public async Task<byte[]> DownloadAsync(string path, int maxBytes)
    {
        using var timeout = new CancellationTokenSource(Timeout, clock);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(quitting.Token, timeout.Token);
        var storage = storageAddress ?? new Uri((await address.WaitAsync(deadline.Token)).AbsoluteUri.TrimEnd('/') + "/storage/");
        if (!IsSecure(storage)) throw new HttpRequestException(HttpRequestError.SecureConnectionError);

        using var response = await http.GetAsync(new Uri(storage, path), HttpCompletionOption.ResponseHeadersRead, deadline.Token);
        response.EnsureSuccessStatusCode();
        if (response.Content.Headers.ContentLength > maxBytes) throw new HttpRequestException(HttpRequestError.ConfigurationLimitExceeded);

        await using var body = await response.Content.ReadAsStreamAsync(deadline.Token);
        using var copy = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (await body.ReadAsync(chunk, deadline.Token) is > 0 and var count)
        {
            if (copy.Length + count > maxBytes) throw new HttpRequestException(HttpRequestError.ConfigurationLimitExceeded);
            copy.Write(chunk, 0, count);
        }
        return copy.ToArray();
    }

    public void Dispose()
    {
        http.Dispose();
        quitting.Dispose();
    }

    /// <summary>A damaged file gives way to its previous generation; with neither, the player registers anew.</summary>
    string? ReadSecret() => PrivateFile.Read(secretPath, secret => secret.Length > 0 && secret.All(c => c is > ' ' and <= '~'));
}
