/*
 * Loads an SVG file, checks its root, and turns XML back into Skia pictures. The constructor gives
 * Root a fixed size that Record depends on, and LoadSprite goes through both for the whole
 * picture. A document made of some of the elements can be recorded too, if it keeps the same
 * viewBox and size. Faults surface as a ContentException that carries the path.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Svg.Skia;

namespace Dunmere.Engine.Assets;

/// <summary>A parsed SVG file, from which the whole picture or some of its elements can be recorded.</summary>
sealed class SvgFile
{
    static readonly string[] GroundFolders = ["terrain", "tiles", "ground"];

    public SvgFile(string path)
    {
        FilePath = path;
        try
        {
            Root = XElement.Load(path, LoadOptions.SetLineInfo);
        }
        catch (XmlException fault)
        {
            throw new ContentException(path, fault.LineNumber, fault.Message, fault);
        }
        // Numbers gives an empty array for a missing viewBox, so the pattern refuses that, a wrong
        // count and a size of zero or less alike.
        if (Root.Name.LocalName != "svg" || Numbers(Root, "viewBox") is not [var x, var y, > 0 and var width, > 0 and var height])
            throw Fault(Root, "the root must be <svg> with a viewBox of four numbers");
        ViewBox = SKRect.Create(x, y, width, height);
        // With the size equal to the viewBox, one SVG unit becomes one picture unit, whatever size
        // the file asked for.
        Root.SetAttributeValue("width", width);
        Root.SetAttributeValue("height", height);
    }

    public string FilePath { get; }
    public XElement Root { get; }
    public SKRect ViewBox { get; }

    /// <summary>
    /// The attribute wins over the folder, and a value other than false, even an empty one, turns
    /// it on. The immediate parent folder decides otherwise: tiles/grass.svg is seamless,
    /// tiles/wood/grass.svg is not.
    /// </summary>
    bool IsSeamless => Root.Attribute("data-seamless") is { } flag
        ? flag.Value != "false"
        : GroundFolders.Contains(Path.GetFileName(Path.GetDirectoryName(FilePath)));

    public static Sprite LoadSprite(string key, string path)
    {
        var file = new SvgFile(path);
        return new Sprite(key, file.Record(file.Root), file.ViewBox) { IsSeamless = file.IsSeamless };
    }

    static long recorded;

    /// <summary>How many documents have been recorded, on any thread.</summary>
    public static long Recorded => Interlocked.Read(ref recorded);

    /// <summary>Records a document with this file's viewBox as a picture in SVG units.</summary>
    public SKPicture Record(XElement document)
    {
        Interlocked.Increment(ref recorded);
        using var svg = new SKSvg();
        using var recorder = new SKPictureRecorder();
        try
        {
            var picture = svg.FromSvg(document.ToString(SaveOptions.DisableFormatting));
            // The parsed picture starts at 0,0, so it is moved back to the viewBox's corner: a
            // viewBox of -50 -50 100 100 puts it at -50,-50.
            recorder.BeginRecording(ViewBox).DrawPicture(picture, ViewBox.Left, ViewBox.Top);
            return recorder.EndRecording();
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            throw new ContentException(FilePath, 0, $"cannot be drawn: {fault.Message}", fault);
        }
    }

    /// <summary>The numbers in an attribute; none when it is absent.</summary>
    public float[] Numbers(XElement element, string attribute) =>
    [
        .. (element.Attribute(attribute)?.Value ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
                ? number
                : throw Fault(element, $"'{word}' in {attribute} is not a number")),
    ];

    public ContentException Fault(XElement element, string cause) => new(FilePath, ((IXmlLineInfo)element).LineNumber, cause);
}
