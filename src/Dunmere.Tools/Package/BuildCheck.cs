/*
 * Looks over a finished build folder and yields one line of text for each fault. The files it
 * wants are fixed names joined with the font licences and the native libraries of the target's
 * system; a second pass searches the program folder for libraries with another system's ending.
 * The result is a lazy iterator, so the disk is read as the caller enumerates, and a second
 * enumeration checks again.
 */
namespace Dunmere.Tools;

/// <summary>What every build must carry: the program, its system's native libraries, the content and the face.</summary>
public static class BuildCheck
{
    /// <summary>
    /// Keyed by the first part of the runtime identifier; a system without an entry makes the
    /// lookup throw. The first name in each list also sets the ending that the search for foreign
    /// libraries accepts.
    /// </summary>
    static readonly Dictionary<string, string[]> NativeLibraries = new()
    {
        ["linux"] = ["libSkiaSharp.so", "libHarfBuzzSharp.so", "libSDL3.so", "libe_sqlite3.so", "libcoreclr.so"],
        ["win"] = ["libSkiaSharp.dll", "libHarfBuzzSharp.dll", "SDL3.dll", "e_sqlite3.dll", "coreclr.dll"],
        ["osx"] = ["libSkiaSharp.dylib", "libHarfBuzzSharp.dylib", "libSDL3.dylib", "libe_sqlite3.dylib", "libcoreclr.dylib"],
    };

    /// <summary>
    /// The ending .dll is left out because managed assemblies such as Dunmere.Desktop.dll carry it
    /// on every system.
    /// </summary>
    static readonly string[] NativeEndings = [".so", ".dylib"];

    public static IEnumerable<string> Faults(Build build)
    {
        var layout = build.Target.Layout;
        // For example, osx-arm64 gives osx, so both macOS targets share one list.
        var system = build.Target.Runtime.Split('-')[0];
        var content = Path.Combine(build.Root, layout.ContentParent, "content");

        string[] wanted =
        [
            Path.Combine(build.Program, layout.Executable.Shipped),
            Path.Combine(build.Program, "Dunmere.Desktop.dll"),
            Path.Combine(build.Program, "Dunmere.Server.dll"),
            Path.Combine(build.Program, "fonts", "Quicksand-Bold.ttf"),
            Path.Combine(build.Program, "fonts", "Quicksand-OFL.txt"),
            Path.Combine(content, "tables", "item_data.csv"),
            Path.Combine(content, "maps", "main_1.json"),
            .. FontCutter.Licences.Select(licence => Path.Combine(content, "fonts", licence)),
            .. NativeLibraries[system].Select(name => Path.Combine(build.Program, name)),
        ];
        foreach (var file in wanted.Where(file => !File.Exists(file)))
            yield return $"{Path.GetRelativePath(build.Root, file)} is missing";

        // A library of another system would mean that the wrong native packages were picked up.
        var own = NativeLibraries[system][0];
        // Looks at the top of the program folder, not below it. On Linux a .dylib is a fault; on
        // Windows both endings are, since its own is .dll.
        foreach (var file in Directory.EnumerateFiles(build.Program))
            if (NativeEndings.Any(ending => file.EndsWith(ending, StringComparison.Ordinal) && !own.EndsWith(ending, StringComparison.Ordinal)))
                yield return $"{Path.GetFileName(file)} belongs to another system";
    }
}
