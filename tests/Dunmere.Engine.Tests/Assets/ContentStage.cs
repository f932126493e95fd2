/*
 * Writes the given files into a new temporary folder and starts a headless host over a catalogue
 * of it; disposing deletes the folder and then the host.
 */
using Dunmere.Headless;

namespace Dunmere.Engine.Tests;

/// <summary>A headless stage over a content folder of a few given files.</summary>
sealed class ContentStage(params (string Path, string Text)[] files) : HeadlessHost(assets: Write(files))
{
    public static string Svg(string viewBox, string body) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='{viewBox}'>{body}</svg>";

    public override void Dispose()
    {
        Directory.Delete(Assets.ContentDir, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// Static because it runs for the base constructor's argument, before the instance exists.
    /// Every file is written before the catalogue is made, and folders in a name are created as
    /// needed.
    /// </summary>
    static AssetCatalogue Write((string Path, string Text)[] files)
    {
        var root = Directory.CreateTempSubdirectory("dunmere-content-").FullName;
        foreach (var (name, text) in files)
        {
            var path = Path.Combine(root, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        return new AssetCatalogue(root);
    }
}
