using System.CommandLine;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Dunmere.Desktop;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Dunmere.Tools;

/// <summary>
/// A web server in a process of its own, confined to one processor and told that it has only that one, as the smallest
/// host would give it. The bench's own threads keep to the other processors meanwhile, so that the crowd that calls the
/// server takes none of its time.
/// </summary>
sealed partial class OneCoreServer : IDisposable
{
    const string EmptyVerb = "bench-empty-server";
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    readonly Process process;
    readonly List<string> output = [];

    OneCoreServer(ProcessStartInfo start, Processors processors)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = start.RedirectStandardInput = true;
        start.Environment["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location;
        start.Environment["DOTNET_PROCESSOR_COUNT"] = "1";
        start.Environment["DOTNET_gcServer"] = "0";
        if (OperatingSystem.IsLinux())
        {
            // Started confined, so that no thread of the runtime ever ran elsewhere.
            start.ArgumentList.Insert(0, start.FileName);
            start.ArgumentList.Insert(0, processors.Server.ToString());
            start.ArgumentList.Insert(0, "-c");
            start.FileName = "taskset";
        }
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        process = new Process { StartInfo = start };
        DataReceivedEventHandler keep = (_, line) =>
        {
            if (line.Data is not { } text) return;
            if (ServerSpent.Parse(text, ProcessorTime) is { } spent)
            {
                lock (output) asked?.TrySetResult(spent);
                return;
            }
            lock (output) output.Add(text);
            if (ListeningLine().Match(text) is { Success: true } match) listening.TrySetResult(new Uri(match.Groups[1].Value));
        };
        process.OutputDataReceived += keep;
        process.ErrorDataReceived += keep;
        process.Start();
        if (OperatingSystem.IsWindows()) process.ProcessorAffinity = (nint)(1L << processors.Server);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        if (Task.WaitAny([listening.Task, process.WaitForExitAsync()], StartLimit) != 0)
        {
            Dispose();
            throw new LaunchException($"The server did not start on one processor.\n{string.Join('\n', output)}");
        }
        Address = listening.Task.Result;
    }

    /// <summary>The loopback address that the server listens on.</summary>
    public Uri Address { get; }

    /// <summary>The processor time that the server has spent since it started, its own threads' and the runtime's.</summary>
    TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    TaskCompletionSource<ServerSpent>? asked;

    /// <summary>What the server has spent since it started: its processor time, allocations and collections.</summary>
    public async Task<ServerSpent> SpentAsync()
    {
        var answer = new TaskCompletionSource<ServerSpent>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (output) asked = answer;
        await process.StandardInput.WriteLineAsync(ServerSpent.Asking);
        await process.StandardInput.FlushAsync();
        return await answer.Task.WaitAsync(StartLimit);
    }

    /// <summary>The game's server, started by itself as an operator starts it, with the given settings.</summary>
    public static OneCoreServer Backend(Processors processors, params string[] settings) =>
        new(GameProcess.Start("dotnet", [Beside("Dunmere.Server.dll"), "--urls", "http://127.0.0.1:0", .. settings]), processors);

    /// <summary>An endpoint that reads the call and answers a fixed reply: what the machine's web stack costs alone.</summary>
    public static OneCoreServer Empty(Processors processors) =>
        new(GameProcess.Start("dotnet", typeof(OneCoreServer).Assembly.Location, EmptyVerb), processors);

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    public static Command CreateEmptyCommand()
    {
        var command = new Command(EmptyVerb) { Hidden = true };
        command.SetAction(_ => RunEmpty());
        return command;
    }

    /// <summary>The same host and settings as the game's server, and a body read as its calls read one.</summary>
    static void RunEmpty()
    {
        var builder = WebApplication.CreateBuilder(
            new WebApplicationOptions { Args = ["--urls", "http://127.0.0.1:0"], ContentRootPath = AppContext.BaseDirectory });
        var app = builder.Build();
        var reply = """{"code":200,"msg":"ok","data":{}}"""u8.ToArray();
        app.MapPost("/{**path}", async http =>
        {
            await http.Request.Body.CopyToAsync(Stream.Null);
            http.Response.ContentType = "application/json";
            await http.Response.Body.WriteAsync(reply);
        });
        app.Run();
    }

    static string Beside(string file) => Path.Combine(AppContext.BaseDirectory, file);

    [GeneratedRegex(@"Now listening on: (\S+)")]
    private static partial Regex ListeningLine();
}

/// <summary>
/// The processor that a confined server runs on, and the others, which this process keeps to while it lives.
/// </summary>
sealed class Processors : IDisposable
{
    readonly long whole;

    public Processors()
    {
        using var self = Process.GetCurrentProcess();
        if (OperatingSystem.IsLinux() || OperatingSystem.IsWindows()) whole = self.ProcessorAffinity;
        else throw new LaunchException("The server bench confines processes to processors on Linux and Windows only.");
        var count = 64 - long.LeadingZeroCount(whole);
        if (long.PopCount(whole) < 2)
            throw new LaunchException("The server bench needs two processors: one for the server, the rest for its callers.");
        Server = (int)count - 1;
        Confine(whole & ~(1L << Server));
    }

    /// <summary>The last processor that this process may use.</summary>
    public int Server { get; }

    public void Dispose() => Confine(whole);

    /// <summary>On Linux a mask set from within reaches only the calling thread, so every thread is set from outside.</summary>
    static void Confine(long mask)
    {
        if (OperatingSystem.IsLinux())
        {
            var start = GameProcess.Start("taskset", "-a", "-p", mask.ToString("x"), Environment.ProcessId.ToString());
            start.RedirectStandardOutput = true;
            using var taskset = Process.Start(start)!;
            taskset.StandardOutput.ReadToEnd();
            taskset.WaitForExit();
            if (taskset.ExitCode != 0) throw new LaunchException("taskset could not confine the bench's callers.");
        }
        else if (OperatingSystem.IsWindows())
        {
            using var self = Process.GetCurrentProcess();
            self.ProcessorAffinity = (nint)mask;
        }
    }
}
