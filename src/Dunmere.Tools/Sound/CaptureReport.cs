/*
 * Turns a recording into a text report, both saved and printed. Run reads the file once and
 * measures it in two forms: the LUFS figures come from the K-weighted copy, while peak, treble
 * share, silence, bands and clicks come from the plain signal. Stretches supplies the start times
 * for the loudness table.
 */
namespace Dunmere.Tools;

/// <summary>Measures a recording of the game: its loudness over time, its bands, and any click where a sound was cut.</summary>
public static class CaptureReport
{
    public static int Run(string recording, string dir, double stretch)
    {
        var signal = WavFile.Read(recording);
        var weighted = Loudness.KWeighted(signal);
        List<string> lines =
        [
            $"{Path.GetFileName(recording)}: {signal.Seconds:0.0} s, {Loudness.Integrated(weighted):0.0} LUFS integrated, "
            + $"loudest 400 ms {Loudness.MaxMomentary(weighted):0.0} LUFS, {Loudness.TruePeakDb(signal):0.0} dBTP, "
            + $"{Loudness.ShareAbove(signal, 8000):0.0%} above 8 kHz, longest silence {Loudness.LongestGap(signal, SoundTargets.SilenceDb):0.00} s",
            "",
            "from s   LUFS",
            .. Stretches(signal.Seconds, stretch).Select(from =>
                $"{from,6:0} {Loudness.Integrated(weighted.Slice(from, Math.Min(signal.Seconds, from + stretch))),6:0.0}"),
            "",
            "band Hz  usual dB  loudest dB  (the level it holds half the time, and its loudest 100 ms)",
            .. OctaveBands.Centres.Select(centre => OctaveBands.Levels(signal, centre)).Zip(OctaveBands.Centres, (levels, centre) =>
                $"{centre,7} {OctaveBands.Usual(levels),9:0.0} {levels.DefaultIfEmpty(Loudness.Quiet).Max(),11:0.0}"),
            "",
            .. WaveBreaks.Find(signal).Select(at => $"click at {at:0.000} s").ToList() is { Count: > 0 } clicks ? clicks : ["no clicks"],
        ];
        Directory.CreateDirectory(dir);
        // Replaces the capture.txt of an earlier run in the same directory.
        File.WriteAllLines(Path.Combine(dir, "capture.txt"), lines);
        lines.ForEach(Console.WriteLine);
        // Clicks are only reported; they don't change the result.
        return 0;
    }

    static IEnumerable<double> Stretches(double seconds, double stretch)
    {
        // The step must be above zero for this to end. With 130 s and a stretch of 60 it yields 0,
        // 60 and 120, and Run cuts the last slice at 130.
        for (var from = 0.0; from < seconds; from += stretch) yield return from;
    }
}
