namespace Dunmere.Tools;

/// <summary>Measures a recording of the game: its loudness over time, its bands, and any click where a sound was cut.</summary>
public static class CaptureReport
{
    // A cut in one sample sprays energy far above anything the voices make.
    const double ClickHz = 12000, ClickWindowSeconds = 0.002, ClickRiseDb = 20, ClickFloorDb = -70, ClickUnderSoundDb = 35;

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
                $"{centre,7} {Median(levels),9:0.0} {levels.DefaultIfEmpty(Loudness.Quiet).Max(),11:0.0}"),
            "",
            .. Clicks(signal).Select(at => $"click at {at:0.000} s") is var clicks && clicks.Any() ? clicks : ["no clicks"],
        ];
        Directory.CreateDirectory(dir);
        File.WriteAllLines(Path.Combine(dir, "capture.txt"), lines);
        lines.ForEach(Console.WriteLine);
        return 0;
    }

    /// <summary>
    /// The times of short bursts of very high sound, each far above what surrounds it and not far under the whole sound
    /// there: a note that starts softly or sharply sends little so high, a wave cut in two a great deal.
    /// </summary>
    public static IEnumerable<double> Clicks(StereoSignal signal)
    {
        var high = Levels(signal.Filter(Biquad.HighPass(ClickHz, 0.5412), Biquad.HighPass(ClickHz, 1.3066)));
        var whole = Levels(signal);
        const int around = 25, near = 5;
        for (var i = around; i < high.Length - around; i++)
        {
            var usual = Median([.. high[(i - around)..(i + around)]]);
            var sound = whole[(i - near)..(i + near)].Max();
            if (high[i] > ClickFloorDb && high[i] > usual + ClickRiseDb && high[i] > sound - ClickUnderSoundDb)
                yield return i * ClickWindowSeconds;
        }
    }

    /// <summary>The level of each short window, in the louder channel.</summary>
    static double[] Levels(StereoSignal signal)
    {
        var window = StereoSignal.FramesIn(ClickWindowSeconds);
        return
        [
            .. Enumerable.Range(0, signal.Frames / window)
                .Select(block => Loudness.Db(signal.Channels.Max(channel => Power(channel, block * window, window)))),
        ];
    }

    static double Power(double[] samples, int from, int count)
    {
        var sum = 0.0;
        for (var i = from; i < from + count; i++) sum += samples[i] * samples[i];
        return sum / count;
    }

    static double Median(double[] levels) => levels.Length == 0 ? Loudness.Quiet : levels.Order().ElementAt(levels.Length / 2);

    static IEnumerable<double> Stretches(double seconds, double stretch)
    {
        for (var from = 0.0; from < seconds; from += stretch) yield return from;
    }
}
