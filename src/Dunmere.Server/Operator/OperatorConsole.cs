using System.Data.Common;
using System.Globalization;

namespace Dunmere.Server.Operator;

/// <summary>
/// The operator's commands, which work on a server's database directly, while the server runs or not:
/// "Dunmere.Server VERB ... --data-dir DIR", or with the settings of a server on PostgreSQL. Each feature adds its verbs to
/// the table. See docs/server.md.
/// </summary>
public static class OperatorConsole
{
    static readonly Dictionary<string, Func<OperatorArgs, Task>> Verbs = new()
    {
        ["season"] = SeasonCommands.Run,
        ["storage"] = StorageCommands.Run,
        ["mail"] = MailCommands.Run,
        ["event"] = EventCommands.RunEventAsync,
        ["mini"] = EventCommands.RunMiniAsync,
        ["tester"] = TestingCommands.RunTesterAsync,
        ["server"] = TestingCommands.RunServerAsync,
        ["players"] = TestingCommands.RunPlayersAsync,
        ["clock"] = TestingCommands.RunClockAsync,
        ["redeem"] = RedeemCommand.RunAsync,
        ["restore-code"] = PlayerCommands.IssueRestoreCodeAsync,
        ["remove-player"] = PlayerCommands.RemoveAsync,
    };

    public const string Usage = """
        Commands, each followed by the server's database: --data-dir DIR, or --Postgres CONNECTION
          event schedule NAME START DAYS          a live event such as e7, from START (2027-01-04T00:00Z) for DAYS days
          event list, event end ID                the scheduled runs and mini events; ends a run now
          mini schedule NAME DLC START DAYS       a mini event and the package it needs
          season add NAME --from T --to T [--definition FILE], season list, season remove ID
          storage put PATH FILE, storage list     files that games download below /storage/
          mail send --to all|PLAYER --title T --text X [--items A^N&B^M | --building NAME] [--link URL]
                    [--picture PATH [--picture-file FILE]] [--days N], mail list
          redeem issue CODE REWARD DAYS, redeem claims CODE
          restore-code --player ID [--hours H]    a code that restores the player's backup on another computer
          remove-player --player ID               the player and every row that names them: backup, boards, mail...
          tester add|remove ID, tester list       players who may switch on debug mode and make test uploads
          server test on|off                      marks a server for tests, which may hold test players and a moved clock
          players add-test COUNT                  on a test server: players with crowns, stars and a place in the running event
          clock set TIME, clock reset, clock show on a test server: moves the server's time, for all its processes
        """;

    public static bool Handles(string[] args) => args is [var verb, ..] && Verbs.ContainsKey(verb);

    /// <summary>Runs one command on the database that the options name; the answer is the process's exit code.</summary>
    /// <param name="args">The verb and its words and options. Options of the server's settings may be among them.</param>
    /// <param name="errors">Where a mistake is told; without it, <paramref name="output"/>.</param>
    public static int Run(string[] args, BackendOptions options, TextWriter output, TextWriter? errors = null)
    {
        errors ??= output;
        if (!Handles(args))
        {
            errors.WriteLine(Usage);
            return 2;
        }

        var database = new Database(options);
        var isOpen = false;
        try
        {
            using var db = database.Open();
            isOpen = true;
            var parsed = OperatorArgs.Parse(args[1..], output, options, db);
            Verbs[args[0]](parsed).GetAwaiter().GetResult();
            return 0;
        }
        catch (Exception fault) when (fault is OperatorException || (isOpen && fault is IOException or UnauthorizedAccessException))
        {
            errors.WriteLine(fault.Message);
            return 2;
        }
        // The database is another user's, or read-only, or no database at all; a connection string that Npgsql cannot read
        // is told by its fault, never repeated, since it may hold a password.
        catch (Exception fault) when (fault is DbException or DbUpdateException
            || (!isOpen && fault is IOException or UnauthorizedAccessException or ArgumentException))
        {
            errors.WriteLine($"Could not {(isOpen ? "change" : "open")} the database {Where(options)}: {fault.Message}");
            return 2;
        }
        finally
        {
            database.Release();
        }
    }

    static string Where(BackendOptions options) =>
        options.PostgresConnection is null ? Path.Combine(options.DataDir, "backend.db") : "on PostgreSQL";
}

/// <summary>A mistake in a command, told to the operator as it stands.</summary>
sealed class OperatorException(string message) : Exception(message);

/// <summary>Words in order, options written "--name value", and the database that the command works on.</summary>
sealed class OperatorArgs
{
    readonly Dictionary<string, string> options = [];
    readonly List<string> words = [];
    long? offset;

    public required TextWriter Output { get; init; }

    public required BackendOptions Settings { get; init; }

    public required BackendDb Db { get; init; }

    /// <summary>The server's time, as its calls see it: moved by the operator's offset on a test server.</summary>
    public long Now => Settings.Clock.GetUtcNow().ToUnixTimeSeconds() + (offset ??= ServerClock.OffsetAsync(Db).GetAwaiter().GetResult());

    public static OperatorArgs Parse(string[] args, TextWriter output, BackendOptions settings, BackendDb db)
    {
        var parsed = new OperatorArgs { Output = output, Settings = settings, Db = db };
        for (var i = 0; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal)) parsed.words.Add(args[i]);
            else if (i + 1 < args.Length) parsed.options[args[i][2..]] = args[++i];
            else throw new OperatorException($"{args[i]} needs a value");
        }
        return parsed;
    }

    public int WordCount => words.Count;

    public string Word(int index, string what) =>
        index < words.Count ? words[index] : throw new OperatorException($"Missing: {what}");

    /// <summary>The words after the verb, for commands that take their arguments in order.</summary>
    public string[] Words => [.. words];

    public string? Option(string name) => options.GetValueOrDefault(name);

    public string Required(string name) => Option(name) ?? throw new OperatorException($"Missing: --{name}");

    /// <summary>A time written as in 2027-03-01 or 2027-03-01T12:00Z, in UTC unless it says otherwise.</summary>
    public long Time(string name) => ParseTime(Required(name), $"--{name}");

    public static long ParseTime(string text, string what) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time)
            ? time.ToUnixTimeSeconds()
            : throw new OperatorException($"{what}: not a time");

    public static long Days(string text) => double.TryParse(text, CultureInfo.InvariantCulture, out var days) && days > 0
        ? (long)(days * 24 * 3600)
        : throw new OperatorException($"Not a number of days: {text}");

    public static long Number(string text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw new OperatorException($"Not a number: {text}");

    public static string Format(long time) => DateTimeOffset.FromUnixTimeSeconds(time).ToString("yyyy-MM-dd HH:mm 'UTC'");

    /// <summary>Refuses a command whose words match none of its forms.</summary>
    public static Exception Unknown(string verb) => new OperatorException($"{verb}: see the list of commands\n{OperatorConsole.Usage}");
}
