/*
 * Lets a test answer, delay or merely record backend requests. Create gives a handler that notes
 * the path, asks Intercept, and falls through to the shared backend when there is no interceptor
 * or it returns null.
 */
using System.Net;
using Dunmere.Headless;

namespace Dunmere.Tests.Frame;

/// <summary>Passes requests on to the real server, except those that <see cref="Intercept"/> answers itself.</summary>
sealed class FakeTransport
{
    public delegate Task<HttpResponseMessage>? Interceptor(string path, CancellationToken cancellation);

    public Interceptor? Intercept { get; set; }

    public List<string> Paths { get; } = [];

    public static Task<HttpResponseMessage> Reply(string text, HttpStatusCode status = HttpStatusCode.OK) =>
        Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(text) });

    /// <summary>
    /// Replaces any earlier interceptor, so one path at a time can be answered this way.
    /// </summary>
    public void Answer(string path, string text) => Intercept = (asked, _) => asked == path ? Reply(text) : null;

    public HttpMessageHandler Create() => new Handler(this);

    sealed class Handler(FakeTransport fake) : DelegatingHandler(SharedBackend.CreateHandler())
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            var path = request.RequestUri!.AbsolutePath;
            // Requests may come from several threads, so whoever reads Paths while some are under
            // way must take this lock too.
            lock (fake.Paths) fake.Paths.Add(path);
            return fake.Intercept?.Invoke(path, cancellation) ?? base.SendAsync(request, cancellation);
        }
    }
}
