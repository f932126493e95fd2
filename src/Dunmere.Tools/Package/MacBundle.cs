/*
 * Shapes the download as a macOS application bundle, with the program in Contents/MacOS and the
 * content and icon in Contents/Resources. PackageCommand reads the folder and name properties to
 * fill the build folder, then calls Finish, which adds the icon and Info.plist and zips the root.
 * BuildCheck finds the files through the same properties, so both follow a change made here.
 */
namespace Dunmere.Tools;

/// <summary>An application bundle, Mimo Dunmere.app, with its icon and Info.plist, packed as .zip.</summary>
public sealed class MacBundle : IBundleLayout
{
    const string App = "Mimo Dunmere.app";
    /// <summary>
    /// The renamed executable, CFBundleExecutable in Info.plist and the test for runnable files
    /// share this name; macOS starts the program that the plist names.
    /// </summary>
    const string ShippedName = "MimoDunmere";

    public string ProgramFolder => Path.Combine(App, "Contents", "MacOS");
    public string ContentParent => Path.Combine(App, "Contents", "Resources");
    public (string Published, string Shipped) Executable => ("Dunmere.Desktop", ShippedName);

    public string Finish(Build build, string output)
    {
        var contents = Path.Combine(build.Root, App, "Contents");
        // Resources is not created here. It exists because the content was copied into it before
        // Finish was called.
        build.Icon.WriteIcns(Path.Combine(contents, "Resources", "MimoDunmere.icns"));
        File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoList(build.Version));

        var archive = Path.Combine(output, build.BaseName + ".zip");
        Archives.Zip(build.Root, archive, IsRunnable);
        return archive;
    }

    // The runtime's native libraries are loaded, not run, but a bundle's MacOS folder is expected to be all runnable.
    static bool IsRunnable(string name) => name.Contains("/Contents/MacOS/", StringComparison.Ordinal) &&
        (name.EndsWith("/" + ShippedName, StringComparison.Ordinal) || name.EndsWith(".dylib", StringComparison.Ordinal));

    /// <summary>
    /// The indentation of the closing quotes is stripped from each line, so the XML declaration
    /// stands at the very start of the file, where XML requires it. The version fills both version
    /// keys.
    /// </summary>
    static string InfoList(string version) => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
        <plist version="1.0">
        <dict>
          <key>CFBundleName</key><string>Mimo Dunmere</string>
          <key>CFBundleDisplayName</key><string>Mimo Dunmere</string>
          <key>CFBundleIdentifier</key><string>games.dunmere.mimo</string>
          <key>CFBundleExecutable</key><string>{ShippedName}</string>
          <key>CFBundleIconFile</key><string>MimoDunmere.icns</string>
          <key>CFBundlePackageType</key><string>APPL</string>
          <key>CFBundleShortVersionString</key><string>{version}</string>
          <key>CFBundleVersion</key><string>{version}</string>
          <key>LSMinimumSystemVersion</key><string>12.0</string>
          <key>LSApplicationCategoryType</key><string>public.app-category.simulation-games</string>
          <key>NSHighResolutionCapable</key><true/>
        </dict>
        </plist>

        """;
}
