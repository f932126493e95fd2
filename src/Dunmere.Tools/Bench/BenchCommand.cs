/*
 * Turns the command line into a run of the benches in one table, which supplies both the names
 * that the argument accepts and the functions to call. The options go into static members of the
 * bench classes, and Run then prints each figure and gives the exit code.
 */
using System.CommandLine;
using Dunmere.Desktop;

namespace Dunmere.Tools;

/// <summary><c>./tool bench</c>: prints a <c>name value unit</c> line for each figure.</summary>
public static class BenchCommand
{
    /// <summary>To add figures, add a line here.</summary>
    static readonly (string Name, Func<IEnumerable<Figure>> Measure)[] Benches =
    [
        ("frame", FrameBench.Measure),
        ("save", SaveBench.Measure),
        ("startup", StartupBench.Measure),
        ("map", MapBench.Measure),
        ("session", SessionBench.Measure),
        ("server", ServerBench.Measure),
        ("package", PackageBench.Measure),
    ];

    public static Command Create()
    {
        var only = new Argument<string[]>("benches") { Description = "Which to run; none means all." };
        only.AcceptOnlyFromAmong([.. Benches.Select(bench => bench.Name)]);
        var pictures = new Option<string>("--pictures")
        {
            Description = "Leaves the frame of each view and the floor it is measured against as pictures in this folder.",
        };
        var frames = new Option<bool>("--frames")
        {
            Description = "Tells, for each change of map in the sessions, its longest frame and what its long frames did.",
        };
        var phases = new Option<bool>("--phases")
        {
            Description = "Tells, for each phase of the server's crowds, its rate and what a call cost the server.",
        };
        var command = new Command("bench", "Measure speed and memory.") { only, pictures, frames, phases };
        command.SetAction(args =>
        {
            // Set before Run, because the benches take no arguments and can only find these
            // choices in static state.
            ViewBench.PicturesFolder = args.GetValue(pictures);
            SessionBench.TellsFrames = args.GetValue(frames);
            Settled.TellsPhases = args.GetValue(phases);
            return Run(args.GetValue(only) ?? []);
        });
        return command;
    }

    static int Run(string[] only)
    {
        try
        {
            // Keeps the table's order, whatever order was typed: "map frame" still runs frame
            // first, and a name given twice runs once.
            var chosen = Benches.Where(bench => only.Length == 0 || only.Contains(bench.Name));
            // Figures are pulled one at a time, so a bench that yields them has each printed
            // before it goes on to the next.
            foreach (var figure in chosen.SelectMany(bench => bench.Measure())) Console.WriteLine(figure);
            return 0;
        }
        catch (LaunchException refusal)
        {
            // Reached when a bench can't start, as when KeptSave finds no folder; figures printed
            // before that stay on the output.
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    }
}
