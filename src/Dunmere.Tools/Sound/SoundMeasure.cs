namespace Dunmere.Tools;

/// <summary>One line of the loudness table: a recipe heard alone on its channel, or a mix.</summary>
/// <param name="Integrated">Gated loudness over the whole, in LUFS.</param>
/// <param name="Momentary">The loudest 400 ms, in LUFS.</param>
/// <param name="TruePeak">In dB below full scale, between the samples too.</param>
/// <param name="HighShare">The part of the energy above 8 kHz.</param>
/// <param name="Gap">The longest silence, in seconds.</param>
/// <param name="Restart">For a loop, how much louder it comes back than it ended, in LU.</param>
/// <param name="Band">The octave band where the sound has most energy, in Hz.</param>
/// <param name="BandMargin">
/// For a tap, how far its loudest moment stands over the busiest music in its band; for ambience, how far under the music.
/// </param>
public sealed record SoundMeasure(
    string Name,
    string Kind,
    double Seconds,
    double Integrated,
    double Momentary,
    double TruePeak,
    double HighShare,
    double Gap,
    double? Restart,
    int? Band,
    double? BandMargin)
{
    public const string Header =
        "name                           kind       seconds  LUFS   max-M  dBTP   >8kHz  gap s  restart  band   margin  over places";

    /// <summary>
    /// For a tap, how far its loudest moment stands over the usual level of a place's music and ambience in its band: in the
    /// busiest place, the middle one and the quietest.
    /// </summary>
    public (double Least, double Middle, double Most)? OverPlaces { get; init; }

    public override string ToString() =>
        $"{Name,-30} {Kind,-9} {Seconds,8:0.0} {Integrated,6:0.0} {Momentary,6:0.0} {TruePeak,6:0.0} {HighShare,6:0.0%} "
        + $"{Gap,6:0.00} {Optional(Restart),8} {Band?.ToString() ?? "-",5} {Optional(BandMargin),8} "
        + (OverPlaces is (var least, var middle, var most) ? $"{least,5:0.0} {middle,5:0.0} {most,5:0.0}" : "    -");

    static string Optional(double? value) => value is { } number ? number.ToString("0.0") : "-";
}
