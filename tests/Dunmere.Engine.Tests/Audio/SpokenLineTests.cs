/*
 * Tests how a voice clip speaks a line of text, by rendering the spoken clip and measuring the
 * pitch of its wave. Window cuts 30 ms of the left channel, Level and Pitch measure such a window,
 * and Contour runs them along the whole clip to give a tune that can be compared.
 */
namespace Dunmere.Engine.Tests;

public class SpokenLineTests
{
    const string Voice = "track sine\nC5:0.1 .:0.05 E5:0.1 G5:0.2";
    /// <summary>
    /// From C5 to G5, the voice's lowest and highest notes, with about two semitones to spare on
    /// either side.
    /// </summary>
    static readonly float Lowest = 523 / 1.13f, Highest = 784 * 1.13f;

    [Fact]
    public void EachLineHasATuneAndLengthOfItsOwnInTheVoicesRegister()
    {
        using var stage = new ContentStage(("sounds/v.sound", Voice));
        var voice = Catalogue.Clip("v")!;
        string[] lines =
        [
            "Good morning, Mimo.", "The bridge is out again.", "Ha!", "<color=#fa0>Three</color> bales of hay, please.",
            "We mended the fence, fed the hens, cleared the path to the orchard, and now the whole valley can come to the fair.",
        ];
        var said = lines.Select(voice.Say).ToList();

        // The same line must give the same samples each time it is said.
        Assert.Equal(said[0].Render(), voice.Say(lines[0]).Render());
        Assert.Equal(lines.Length, said.Select(clip => string.Join(" ", Contour(clip))).Distinct().Count());
        Assert.All(said.SelectMany(Contour), hz => Assert.InRange(hz, Lowest, Highest));
        Assert.True(said[^1].Seconds > 3 * said[2].Seconds, $"{said[^1].Seconds} against {said[2].Seconds}");
    }

    [Theory]
    [InlineData("Have you seen my hens?", true)]
    [InlineData("Is it the mill, or the bridge, that needs mending first?", true)]
    [InlineData("I have seen your hens.", false)]
    [InlineData("The mill, and then the bridge", false)]
    public void AQuestionRisesAtItsEndAndAStatementFalls(string line, bool rises)
    {
        using var stage = new ContentStage(("sounds/v.sound", Voice));
        var clip = Catalogue.Clip("v")!.Say(line);
        var samples = clip.Render();

        // The last note is the voice's own last, 0.2 s, gliding from its pitch to the ending.
        var (early, late) = (Pitch(samples, clip.Seconds - 0.19f), Pitch(samples, clip.Seconds - 0.04f));
        // Both windows lie within the last 0.2 s note. The 5 % asked for is a little under a
        // semitone.
        Assert.True(rises ? late > early * 1.05f : late < early / 1.05f, $"{early:0} Hz to {late:0} Hz");
    }

    /// <summary>The pitch of every 40 ms where the line sounds, to the nearest semitone.</summary>
    static List<float> Contour(AudioClip clip)
    {
        var samples = clip.Render();
        return
        [
            .. Enumerable.Range(0, (int)(clip.Seconds / 0.04f))
                .Where(i => Level(samples, i * 0.04f) > 0.02f)
                .Select(i => MathF.Pow(2, MathF.Round(12 * MathF.Log2(Pitch(samples, i * 0.04f))) / 12)),
        ];
    }

    static float Level(float[] samples, float from) => Window(samples, from).Max(MathF.Abs);

    /// <summary>From the times at which the wave rises through zero, found between samples.</summary>
    static float Pitch(float[] samples, float from)
    {
        var left = Window(samples, from);
        List<float> crossings = [];
        for (var i = 1; i < left.Length; i++)
        {
            // A straight line between the two samples places the crossing: from -1 to 3 it lies a
            // quarter of the way.
            if (left[i - 1] < 0 && left[i] >= 0) crossings.Add(i - 1 + left[i - 1] / (left[i - 1] - left[i]));
        }
        // Whole cycles divided by the time they take. Fewer than two crossings make no cycle and
        // give 0.
        return crossings.Count < 2 ? 0 : (crossings.Count - 1) * Mixer.SampleRate / (crossings[^1] - crossings[0]);
    }

    static float[] Window(float[] samples, float from)
    {
        // The whole window must lie within the samples, or the index runs past their end.
        // Contour's steps of 40 ms leave room for its 30.
        var start = (int)(from * Mixer.SampleRate);
        return [.. Enumerable.Range(start, (int)(0.03f * Mixer.SampleRate)).Select(i => samples[2 * i])];
    }
}
