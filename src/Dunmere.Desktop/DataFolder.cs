namespace Dunmere.Desktop;

/// <summary>The player's private folder, held against a second copy of the game for as long as this lives.</summary>
public sealed class DataFolder : IDisposable
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>More than a grown save with its previous generation: a start that cannot write this much cannot save.</summary>
    const int ProbeBytes = 1 << 20;

    const string ProbeName = "probe.tmp";

    // The system lets go of the lock when the process dies, so a crash never leaves a stale one.
    readonly FileStream guard;

    DataFolder(string root, FileStream guard) => (Root, this.guard) = (root, guard);

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "MimoDunmere");

    public string Root { get; }
    public string Logs => LogsOf(Root);

    public static string LogsOf(string root) => Path.Combine(root, "logs");

    public static DataFolder Claim(string path)
    {
        try
        {
            var root = Directory.CreateDirectory(path).FullName;

            // A folder that already holds other things is not ours to lock people out of.
            if (!OperatingSystem.IsWindows() && !Directory.EnumerateFileSystemEntries(root).Any())
                File.SetUnixFileMode(root, OwnerOnly);
            var guard = Lock(root);
            try
            {
                Probe(root);
            }
            catch
            {
                guard.Dispose();
                throw;
            }
            return new DataFolder(root, guard);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The data folder {path} cannot be used: {fault.Message}");
        }
    }

    public Preferences ReadPreferences()
    {
        try
        {
            return new Preferences(Path.Combine(Root, "preferences.json"));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The preferences cannot be read: {fault.Message}");
        }
    }

    public void Dispose() => guard.Dispose();

    /// <summary>A start that could not save would lose every minute played, so it ends before a window opens.</summary>
    static void Probe(string root)
    {
        var probe = Path.Combine(root, ProbeName);
        try
        {
            NewFile.Write(probe, new byte[ProbeBytes]);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException(
                $"{DesktopApp.Title} cannot write in its data folder {root}, so it could not save the game: {fault.Message}");
        }
        finally
        {
            TryDelete(probe);
        }
    }

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // A folder that refused the probe may refuse its removal too; the next start writes it afresh.
        }
    }

    static FileStream Lock(string root)
    {
        var path = Path.Combine(root, "lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new LaunchException($"{DesktopApp.Title} is already running with the data in {root}");
        }
    }
}
