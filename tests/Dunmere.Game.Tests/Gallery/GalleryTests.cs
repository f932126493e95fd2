/*
 * Draws one page built to be faulty through GalleryCommand.Draw and compares the faults it returns
 * with the full expected list. The pictures go to a temporary folder that belongs to the test
 * instance and is deleted with it.
 */
using Dunmere.Tools;

namespace Dunmere.Tests.Gallery;

public sealed class GalleryTests : IDisposable
{
    const string LongText = "Far more words than there is room for";

    /// <summary>A card's text wraps and shrinks to keep inside it, so only a word too long for it at its smallest spills.</summary>
    const string LongWord = "Donaudampfschifffahrtsgesellschaftskapitän";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("dunmere-gallery-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void EachKindOfFaultIsNamedAndNothingElse()
    {
        // Faults sit at several depths, so the reported paths are tested along with the faults:
        // "inner" must be named through "outer", and "astray" straight under the page. The two
        // controls in "pile" share one place because a plain Group, unlike Column, does not set
        // its children apart. "sound" has no fault and must stay out of the list.
        var exhibit = new Exhibit("broken", _ => Stage.AddRoot(new Canvas("page", 1000)).With(
            Kit.Backdrop(),
            Column(gap: 20,
                Control("sound"),
                Kit.Text(LongText).Named("boxed").Sized(80, 40),
                Kit.Card("card", 200, 80, Kit.Text(LongWord)),
                Group("outer", Group("inner", Kit.Text(LongText).StretchX()).Stretch()).Sized(200, 80),
                Group("pile", Control("lower"), Control("upper")),
                Kit.Image("no_such_picture", 40),
                Kit.Caption("no/such/text")),
            Control("astray").At(Anchors.Right, 30)));

        // The comparison covers order and length, so one extra fault fails it as surely as a
        // missing one.
        Assert.Equal(
            [
                $"page/boxed: the text \"{LongText}\" does not fit",
                $"page/card/text: the text \"{LongWord}\" does not fit",
                $"page/outer/inner/text: the text \"{LongText}\" does not fit",
                "page/pile/lower is under page/pile/upper",
                "page/astray is partly off screen",
                "missing asset no_such_picture",
                "missing text no/such/text",
            ],
            GalleryCommand.Draw(exhibit, folder.FullName, 960, 540));
    }

    static TextButton Control(string name) => Kit.Button("", Tone.Go).Named(name);
}
