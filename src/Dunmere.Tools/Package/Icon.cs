/*
 * Draws one picture at a requested square size and writes it as PNG bytes, a .ico file or a .icns
 * file. Both file writers render their sizes through Png before they write, because the headers
 * state each picture's length in bytes. BinaryWriter puts numbers down little-endian, which .ico
 * expects, while .icns lengths go through WriteBigEndian.
 */
using System.Buffers.Binary;

namespace Dunmere.Tools;

/// <summary>The game's picture, drawn at the sizes that each system's icon file holds.</summary>
public sealed class Icon(Sprite picture)
{
    const string Key = "icon_mimo";

    public static Icon Load(AssetCatalogue catalogue) =>
        new(catalogue.Sprite(Key) ?? throw new InvalidOperationException($"The content has no picture {Key}."));

    public byte[] Png(int size)
    {
        using var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            // The longer side fills the square and the shorter is centred. A picture of 200 by 100
            // at size 256 gets scale 1.28, is drawn 256 by 128, and has 64 pixels free above and
            // below. The shift comes before the scaling, so it counts in output pixels.
            var scale = size / MathF.Max(picture.Size.X, picture.Size.Y);
            canvas.Translate((size - picture.Size.X * scale) / 2, (size - picture.Size.Y * scale) / 2);
            canvas.Scale(scale);
            // Moves the picture's top left corner to the origin, since its bounds need not start
            // at zero.
            canvas.DrawPicture(picture.Picture, -picture.Bounds.Left, -picture.Bounds.Top);
        }
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    /// <summary>A Windows icon: a directory of PNG pictures, which every current Windows reads.</summary>
    public void WriteIco(string path)
    {
        int[] sizes = [16, 32, 48, 256];
        var pictures = sizes.Select(Png).ToArray();
        using var file = new BinaryWriter(File.Create(path));
        file.Write((ushort)0);
        file.Write((ushort)1);
        file.Write((ushort)sizes.Length);
        // The first picture follows the 6-byte header and one 16-byte entry for each size: 70
        // bytes in for four sizes.
        var offset = 6 + 16 * sizes.Length;
        for (var i = 0; i < sizes.Length; i++)
        {
            // A side is stored in one byte, which cannot hold 256; the format writes that size as
            // 0.
            var side = (byte)(sizes[i] >= 256 ? 0 : sizes[i]);
            file.Write(side);
            file.Write(side);
            file.Write((byte)0);
            file.Write((byte)0);
            file.Write((ushort)1);
            file.Write((ushort)32);
            file.Write(pictures[i].Length);
            file.Write(offset);
            offset += pictures[i].Length;
        }
        // The pictures must follow in the order of their entries, without gaps, or the offsets
        // written above point to the wrong bytes.
        foreach (var picture in pictures) file.Write(picture);
    }

    /// <summary>A macOS icon: PNG pictures under their four-letter types, all lengths big-endian.</summary>
    public void WriteIcns(string path)
    {
        (string Type, int Size)[] entries = [("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];
        var chunks = entries.Select(entry => (entry.Type, Data: Png(entry.Size))).ToArray();
        using var file = new BinaryWriter(File.Create(path));
        // Written as raw bytes, because BinaryWriter puts a length before a string.
        file.Write("icns"u8);
        // Lengths in this format count their own 8-byte header: 100 bytes of data make a chunk of
        // 108, and a file with that chunk alone would be 116.
        WriteBigEndian(file, 8 + chunks.Sum(chunk => 8 + chunk.Data.Length));
        foreach (var (type, data) in chunks)
        {
            file.Write(System.Text.Encoding.ASCII.GetBytes(type));
            WriteBigEndian(file, 8 + data.Length);
            file.Write(data);
        }
    }

    static void WriteBigEndian(BinaryWriter file, int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        file.Write(bytes);
    }
}
