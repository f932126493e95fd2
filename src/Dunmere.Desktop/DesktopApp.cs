using System.Runtime;
using System.Runtime.InteropServices;
using Serilog;

namespace Dunmere.Desktop;

/// <summary>The life of the process: data folder, log, window and sound around the frame loop.</summary>
public static class DesktopApp
{
    public const string Title = "Mimo Dunmere";

    const string IconKey = "icon_mimo";
    const int Refused = 1, Crashed = 2;
    const int LogFileBytes = 2 << 20, LogFiles = 4;

    /// <summary>Runs until the window closes, and gives the exit code.</summary>
    /// <param name="startGame">Builds the first scene. What it returns is disposed of after the last save.</param>
    /// <param name="showsFaults">
    /// Whether a refusal or a crash waits in a box of the system as well: for a player who started the game from a menu,
    /// not for a tool that runs it and reads its errors, which the box would keep waiting for a click.
    /// </param>
    public static int Run(string dataDir, Func<Host, IDisposable?> startGame, bool showsFaults = true)
    {
        try
        {
            using var folder = DataFolder.Claim(dataDir);

            // What the last start compiled is compiled ahead on another core, while this one opens the window.
            ProfileOptimization.SetProfileRoot(folder.Root);
            ProfileOptimization.StartProfile("startup.profile");
            return RunLogged(folder, startGame, showsFaults);
        }
        catch (LaunchException refusal)
        {
            // Started from a menu, nobody sees the console.
            Console.Error.WriteLine(refusal.Message);
            TryLog(dataDir, refusal.Message);
            if (showsFaults) GameWindow.ShowError(Title, refusal.Message);
            return Refused;
        }
    }

    static int RunLogged(DataFolder folder, Func<Host, IDisposable?> startGame, bool showsFaults)
    {
        Log.Logger = new LoggerConfiguration()
            .MinimumLevel.ControlledBy(Frame.Game.LogLevel)
            .WriteTo.File(LogPath(folder.Logs),
                fileSizeLimitBytes: LogFileBytes, rollOnFileSizeLimit: true, retainedFileCountLimit: LogFiles)
            .CreateLogger();
        AppDomain.CurrentDomain.UnhandledException += (_, e) => ReportCrash(e.ExceptionObject as Exception, folder);
        try
        {
            SystemLanguage.Ask();
            Play(folder, startGame);
            return 0;
        }
        catch (Exception fault) when (fault is not LaunchException)
        {
            var message = ReportCrash(fault, folder);
            if (showsFaults) GameWindow.ShowError(Title, message);
            return Crashed;
        }
        finally
        {
            CloseLog();
        }
    }

    /// <summary>Adds the refusal to the log, where the folder lets it: a logger never throws.</summary>
    static void TryLog(string dataDir, string message)
    {
        using var log = new LoggerConfiguration().WriteTo.File(LogPath(DataFolder.LogsOf(dataDir))).CreateLogger();
        log.Fatal("{Refusal:l}", message);
    }

    static string LogPath(string logs) => Path.Combine(logs, "game.log");

    static void CloseLog()
    {
        try
        {
            Log.CloseAndFlush();
        }
        catch (IOException fault)
        {
            Console.Error.WriteLine($"The log could not be written: {fault.Message}");
        }
    }

    static void Play(DataFolder folder, Func<Host, IDisposable?> startGame)
    {
        LargeBlocks.GiveBackWhenFreed();
        var loop = new FrameLoop();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, LeaveCleanly);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, LeaveCleanly);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, LeaveCleanly);

        var content = AssetCatalogue.FindContentDir() ?? throw new LaunchException("The game's content folder is missing.");
        var preferences = folder.ReadPreferences();
        if (preferences.Damage != null) Console.Error.WriteLine(preferences.Damage);
        using var window = new GameWindow(Title, WindowPlacement.Read(preferences));
        using var audio = SdlAudioOutput.TryOpen();
        Stage.Start(new Host
        {
            DataDir = folder.Root,
            Clock = loop.Clock,
            Seed = Random.Shared.Next(),
            Assets = new AssetCatalogue(content),
            Preferences = preferences,
            Audio = audio,
            OpenLink = Links.Open,
            IsMinimised = () => window.IsMinimised,
            ShowNotice = DesktopNotices.Show,
            GiveBackFreedMemory = LargeBlocks.GiveBackFreed,
        });

        using var game = startGame(Stage.Host);
        if (Catalogue.Sprite(IconKey) is { } icon) window.SetIcon(icon);
        if (preferences.Damage != null) Notice.Show(preferences.Damage);
        try
        {
            loop.Run(window);
        }
        finally
        {
            // The rules catch their own faults, so after one in the window or the drawing the game is still fit to save.
            Stage.Shutdown();
        }
        window.Placement.Write(preferences);
        preferences.Save();
        Log.Information("Closed after {Frames} frames", Time.Frame);

        void LeaveCleanly(PosixSignalContext signal)
        {
            signal.Cancel = true;
            loop.Stop();
        }
    }

    static string ReportCrash(Exception? fault, DataFolder folder)
    {
        Log.Fatal(fault, "The game crashed");
        var message = $"{Title} has stopped because of a fault. The cause is in the log in {folder.Logs}";
        Console.Error.WriteLine(message);
        return message;
    }
}
