using System.Text.RegularExpressions;
using Dunmere.Server.Mailbox;

namespace Dunmere.Server.Operator;

/// <summary>
/// "mail send --to all|PLAYER --title T --text X [--items coin^100&amp;gem^5 | --building NAME] [--link URL]
/// [--picture PATH [--picture-file FILE]] [--days N]", and "mail list".
/// </summary>
static partial class MailCommands
{
    public static Task Run(OperatorArgs args)
    {
        var db = args.Db;
        switch (args.Word(0, "send or list"))
        {
            case "send":
                Send(args, db);
                break;
            case "list":
                foreach (var mail in db.Mails.OrderBy(mail => mail.Id).AsEnumerable())
                    args.Output.WriteLine($"{mail.Id}\t{mail.PlayerId ?? "all"}\t{mail.Title}\t{mail.Reward2}");
                break;
            default:
                throw new OperatorException("mail: send or list");
        }
        return Task.CompletedTask;
    }

    static void Send(OperatorArgs args, BackendDb db)
    {
        var to = args.Required("to");
        if (to != "all" && db.Players.Find(to) is null) throw new OperatorException($"No player {to}");
        var days = args.Option("days") is { } text ? int.TryParse(text, out var count) && count > 0 ? count
            : throw new OperatorException("--days: a number above 0") : (int?)null;

        var picture = args.Option("picture");
        if (picture != null && args.Option("picture-file") is { } file) StorageCommands.Put(args, db, picture, File.ReadAllBytes(file));
        else if (picture != null && !StoragePath.IsValid(picture)) throw new OperatorException($"Not a storage path: {picture}");

        var mail = db.Mails.Add(new Mail
        {
            PlayerId = to == "all" ? null : to,
            Title = args.Required("title"),
            Text = args.Required("text"),
            Link = Link(args.Option("link")),
            Reward2 = Attachments(args),
            Images = picture ?? "",
            SentAt = args.Now,
            ExpiresAt = args.Now + days * 86_400,
        }).Entity;
        db.SaveChanges();
        args.Output.WriteLine($"Mail {mail.Id} sent");
    }

    /// <summary>Only what the game can read is sent: it would show a claim for the rest that grants nothing.</summary>
    static string Attachments(OperatorArgs args) => (args.Option("items"), args.Option("building")) switch
    {
        (not null, not null) => throw new OperatorException("A mail holds items or a building, not both"),
        (null, { } building) when ItemName().IsMatch(building) => "[building]" + building + "^1",
        (null, not null) => throw new OperatorException("--building: a building's name, such as zivu_cabin"),
        (var items, null) when items is null || Amounts().IsMatch(items) => items ?? "",
        _ => throw new OperatorException("--items: amounts such as coin^100&gem^5"),
    };

    [GeneratedRegex("^[a-z][a-z0-9_]*$")]
    private static partial Regex ItemName();

    /// <summary>Names as the game's tables write them, each with a count from 1 to 999,999.</summary>
    [GeneratedRegex(@"^[a-z][a-z0-9_]*\^[1-9][0-9]{0,5}(&[a-z][a-z0-9_]*\^[1-9][0-9]{0,5})*$")]
    private static partial Regex Amounts();

    /// <summary>The game opens only secure web addresses, so any other would be a dead button.</summary>
    static string Link(string? link) =>
        link is null ? ""
        : Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme == "https" ? address.AbsoluteUri
        : throw new OperatorException("--link: an https address");
}
