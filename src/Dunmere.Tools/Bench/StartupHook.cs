using Dunmere.Tools;

/// <summary>
/// Loaded by the runtime into a server that the bench confines (<c>DOTNET_STARTUP_HOOKS</c>), before its own code: it
/// answers each line on its standard input with the process's allocations and collections so far, on a thread that
/// otherwise sleeps on that input, so that the bench can tell what a phase cost the server beside its processor time.
/// </summary>
static class StartupHook
{
    public static void Initialize()
    {
        var answering = new Thread(() =>
        {
            while (Console.In.ReadLine() is { } line)
            {
                if (line == ServerSpent.Asking) Console.Out.WriteLine(ServerSpent.Line());
            }
        })
        { IsBackground = true, Name = "bench counters" };
        answering.Start();
    }
}
