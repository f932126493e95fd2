/*
 * Builds the "sound" command and sends it down one of two paths: a --capture value goes to
 * CaptureReport, anything else to Run, which measures the installed content. Run hands SoundReport
 * a callback that writes out each rendering, then puts one table both in loudness.txt and on the
 * console.
 */
using System.CommandLine;

namespace Dunmere.Tools;

/// <summary><c>./tool sound</c>: renders and measures every recipe and every place's mix, or measures a recording.</summary>
public static class SoundCommand
{
    public static Command Create()
    {
        var output = new Argument<string>("dir") { Description = "Where the WAV files and loudness.txt go." };
        var capture = new Option<string?>("--capture")
        {
            Description = "Measure a recording instead: a float stereo WAV, or the raw file of SDL's disk audio driver.",
        };
        var stretch = new Option<double>("--stretch")
        {
            Description = "With --capture: the seconds over which each line of its loudness is taken.",
            DefaultValueFactory = _ => 30,
        };
        var command = new Command("sound", "Render every sound and each map's mix, and measure them against the targets.")
        {
            output,
            capture,
            stretch,
        };
        command.SetAction(args => args.GetValue(capture) is { } recording
            ? CaptureReport.Run(recording, args.GetRequiredValue(output), args.GetValue(stretch))
            : Run(args.GetRequiredValue(output)));
        return command;
    }

    static int Run(string dir)
    {
        // Names carry a folder, such as "recipes/bgm_main". Writing the WAVs also creates dir,
        // which WriteAllLines would not do.
        var report = SoundReport.Measure(Headless.HeadlessHost.InstalledContent,
            (name, signal) => WavFile.Write(Path.Combine(dir, $"{name}.wav"), signal));
        var lines = report.Table().Concat(report.Faults.Count == 0 ? [] : ["", .. report.Faults]).ToList();
        File.WriteAllLines(Path.Combine(dir, "loudness.txt"), lines);
        lines.ForEach(Console.WriteLine);
        // A calling script sees 1 as soon as there is a single fault.
        return report.Faults.Count == 0 ? 0 : 1;
    }
}
