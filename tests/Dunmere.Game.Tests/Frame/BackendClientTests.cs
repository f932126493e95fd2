using Dunmere.Headless;
using Microsoft.Extensions.Time.Testing;

namespace Dunmere.Tests.Frame;

public sealed class BackendClientTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("dunmere-client-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>
    /// A request that gets no answer is given up once the game's clock has passed its time, and the quitting game gives
    /// up after its grace, on the same clock: the machine's own time plays no part, however slowly it runs.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ARequestIsGivenItsTimeOnTheGamesClock(bool isQuitting)
    {
        var clock = new FakeTimeProvider();
        var network = new FakeTransport();
        var asked = new TaskCompletionSource<CancellationToken>(TaskCreationOptions.RunContinuationsAsynchronously);
        network.Intercept = (_, cancellation) =>
        {
            asked.TrySetResult(cancellation);
            return new TaskCompletionSource<HttpResponseMessage>().Task.WaitAsync(cancellation);
        };
        using var client = new BackendClient(
            Task.FromResult(new Uri("http://127.0.0.1:9/")), new GameSettings(), dataDir, network.Create(), clock);

        var request = client.PostAsync("/anything", "{}");
        var cancellation = await asked.Task;
        if (isQuitting) client.GiveUpSoon();
        clock.Advance(TimeSpan.FromSeconds(1.9));
        Assert.False(cancellation.IsCancellationRequested);

        clock.Advance(isQuitting ? TimeSpan.FromSeconds(0.2) : BackendClient.DefaultTimeout);
        Assert.True(cancellation.IsCancellationRequested);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => request);
    }

    /// <summary>The call that warms the backend up is background work: headless, the work asked for after it waits for it.</summary>
    [Fact]
    public async Task TheWarmUpTakesItsTurnWithTheOtherBackgroundWork()
    {
        using var host = new HeadlessHost();
        var network = new FakeTransport();
        var answer = new TaskCompletionSource<HttpResponseMessage>(TaskCreationOptions.RunContinuationsAsynchronously);
        network.Intercept = (_, _) => answer.Task;
        using var client = new BackendClient(
            Task.FromResult(new Uri("http://127.0.0.1:9/")), new GameSettings(), dataDir, network.Create());

        client.WarmUp("/warm");
        var next = Background.Run(() => { lock (network.Paths) return network.Paths.ToArray(); });
        Assert.False(Background.Settle(TimeSpan.Zero));

        answer.SetResult(new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StringContent("{}") });
        host.Step();
        Assert.True(next.IsCompletedSuccessfully);
        Assert.Equal(["/warm"], await next);
    }
}
