namespace Dunmere.Tools;

/// <summary>Where in pitch a sound's energy lies, by octaves: what decides whether one sound hides another.</summary>
public static class OctaveBands
{
    public static readonly int[] Centres = [125, 250, 500, 1000, 2000, 4000, 8000];

    const double OctaveQ = 1.414;

    // About as long as the ear takes to weigh one sound against another.
    const double BlockSeconds = 0.1;

    /// <summary>The level in dB of each short block within the octave around a centre.</summary>
    public static double[] Levels(StereoSignal signal, int centre) =>
        [.. Loudness.BlockLevels(signal.Filter(Biquad.BandPass(centre, OctaveQ), Biquad.BandPass(centre, OctaveQ)), BlockSeconds)];

    /// <summary>The level that the sound reaches or passes a tenth of the time.</summary>
    public static double Busy(double[] levels) =>
        levels.Length == 0 ? Loudness.Quiet : levels.Order().ElementAt((int)(0.9 * (levels.Length - 1)));

    /// <summary>The level that the sound holds half the time.</summary>
    public static double Usual(double[] levels) => levels.Length == 0 ? Loudness.Quiet : levels.Order().ElementAt(levels.Length / 2);

    /// <summary>The short-block levels of every band.</summary>
    public static Dictionary<int, double[]> Profile(StereoSignal signal) => Centres.ToDictionary(centre => centre, centre => Levels(signal, centre));

    /// <summary>The band that holds the most energy.</summary>
    public static int Loudest(Dictionary<int, double[]> profile) =>
        profile.MaxBy(band => band.Value.Sum(level => Math.Pow(10, level / 10))).Key;
}
