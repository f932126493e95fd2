using System.CommandLine;
using Dunmere.Headless;
using Microsoft.Extensions.Time.Testing;

namespace Dunmere.Tools;

/// <summary>What a playthrough is asked to do.</summary>
/// <param name="Until">The last quest to finish; without one, the whole story.</param>
/// <param name="RandomInputs">How many random clicks, drags and Escapes are strewn over the run.</param>
/// <param name="Moves">A file that lists every move, for finding out why the player did what it did.</param>
/// <param name="Start">When the game begins; a save kept for the tests must lie before the time at which they load it.</param>
public sealed record PlayOptions(
    int Seed, string? Until, bool Reloads, string? Shots, string? DataDir, int RandomInputs, string? Moves = null,
    DateTimeOffset? Start = null);

/// <summary><c>./tool play</c>: plays a new game by pointer and keys alone.</summary>
public static class PlayCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Seeds the dice.", DefaultValueFactory = _ => 1 };
        var until = new Option<string?>("--until") { Description = "Stop once this quest is done.", HelpName = "quest" };
        var reload = new Option<bool>("--reload") { Description = "Quit and reload after every quest." };
        var shots = new Option<string?>("--shots") { Description = "Save a picture at each quest here.", HelpName = "dir" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep the save here, or resume it.", HelpName = "dir" };
        var monkey = new Option<int>("--monkey") { Description = "Strew this many random inputs over the run.", HelpName = "n" };
        var moves = new Option<string?>("--moves") { Description = "List every move in this file.", HelpName = "file" };
        var language = new Option<string?>("--language") { Description = "Play as a player whose system speaks this.", HelpName = "code" };
        var start = new Option<DateTimeOffset?>("--start")
        {
            Description = $"Begin the game at this time, not at {HeadlessHost.DefaultStart:yyyy-MM-dd HH:mm} UTC.",
            HelpName = "time",
        };
        var command = new Command("play", "Play the story by pointer and keys alone, on a fast clock.")
        {
            seed, until, reload, shots, dataDir, monkey, moves, start, language,
        };
        command.SetAction(args =>
        {
            if (args.GetValue(language) is { } code) Utility.SystemLocale = Utility.LocaleOf(code);
            return Run(new PlayOptions(
                args.GetValue(seed), args.GetValue(until), args.GetValue(reload), args.GetValue(shots), args.GetValue(dataDir),
                args.GetValue(monkey), args.GetValue(moves), args.GetValue(start)));
        });
        return command;
    }

    static int Run(PlayOptions options)
    {
        PlayServer.Configure();
        var clock = options.Start is { } start ? new FakeTimeProvider(start) : null;
        using var game = new HeadlessGame(options.Seed, options.DataDir, clock: clock) { SkipIntro = false };
        PlayServer.Prepare(game.Clock);
        using var moves = options.Moves == null ? null : new StreamWriter(options.Moves);
        return new Playthrough(game, options, moves).Run() ? 0 : 1;
    }
}
