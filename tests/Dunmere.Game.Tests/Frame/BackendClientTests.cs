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
}
