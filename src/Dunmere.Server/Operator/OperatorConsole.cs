namespace Dunmere.Server.Operator;

/// <summary>
/// The operator's commands, which work on a server's database directly: "Dunmere.Server VERB ... --data-dir DIR". Each
/// feature adds its verb to the table. See docs/server.md.
/// </summary>
public static class OperatorConsole
{
    static readonly Dictionary<string, Func<OperatorArgs, BackendDb, int>> Verbs = new()
    {
        ["season"] = SeasonCommands.Run,
        ["storage"] = StorageCommands.Run,
        ["mail"] = MailCommands.Run,
    };

    public static bool Handles(string[] args) => args is [var verb, ..] && Verbs.ContainsKey(verb);

    /// <param name="clock">The server's clock, which dates mails.</param>
    public static int Run(string[] args, TextWriter output, TextWriter errors, TimeProvider? clock = null)
    {
        try
        {
            var parsed = OperatorArgs.Parse(args[1..], output, clock ?? TimeProvider.System);
            using var db = new Database(new BackendOptions(parsed.Required("data-dir"), "")).Open();
            return Verbs[args[0]](parsed, db);
        }
        catch (Exception fault) when (fault is OperatorException or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine(fault.Message);
            return 2;
        }
    }
}

/// <summary>A mistake in a command, told to the operator as it stands.</summary>
sealed class OperatorException(string message) : Exception(message);

/// <summary>Words in order, and options written "--name value".</summary>
sealed class OperatorArgs
{
    readonly Dictionary<string, string> options = [];
    readonly List<string> words = [];

    public required TextWriter Output { get; init; }

    public required TimeProvider Clock { get; init; }

    public long Now => Clock.GetUtcNow().ToUnixTimeSeconds();

    public static OperatorArgs Parse(string[] args, TextWriter output, TimeProvider clock)
    {
        var parsed = new OperatorArgs { Output = output, Clock = clock };
        for (var i = 0; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal)) parsed.words.Add(args[i]);
            else if (i + 1 < args.Length) parsed.options[args[i][2..]] = args[++i];
            else throw new OperatorException($"{args[i]} needs a value");
        }
        return parsed;
    }

    public string Word(int index, string what) =>
        index < words.Count ? words[index] : throw new OperatorException($"Missing: {what}");

    public string? Option(string name) => options.GetValueOrDefault(name);

    public string Required(string name) => Option(name) ?? throw new OperatorException($"Missing: --{name}");

    /// <summary>A time written as in 2027-03-01 or 2027-03-01T12:00Z, in UTC unless it says otherwise.</summary>
    public long Time(string name) =>
        DateTimeOffset.TryParse(Required(name), System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AssumeUniversal, out var time)
            ? time.ToUnixTimeSeconds()
            : throw new OperatorException($"--{name}: not a time");
}
