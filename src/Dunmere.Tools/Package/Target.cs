namespace Dunmere.Tools;

/// <summary>A system that the game is built for, and how its download is laid out.</summary>
/// <param name="Name">The name in the download's file name.</param>
/// <param name="Runtime">The .NET runtime identifier.</param>
/// <param name="Layout">Where the program goes in the download, and what else the download holds.</param>
public sealed record Target(string Name, string Runtime, IBundleLayout Layout)
{
    public static readonly Target[] All =
    [
        new("linux-x64", "linux-x64", new LinuxBundle()),
        new("windows-x64", "win-x64", new WindowsBundle()),
        new("macos-arm64", "osx-arm64", new MacBundle()),
        new("macos-x64", "osx-x64", new MacBundle()),
    ];
}

/// <summary>One build on its way to a download.</summary>
/// <param name="Root">The folder that the download unpacks to.</param>
public sealed record Build(Target Target, string Root, string Version, Icon Icon)
{
    public string BaseName => $"MimoDunmere-{Version}-{Target.Name}";
    public string Program => Path.Combine(Root, Target.Layout.ProgramFolder);
}

/// <summary>The shape of one system's download.</summary>
public interface IBundleLayout
{
    /// <summary>The folder of the executable, inside the download's root.</summary>
    string ProgramFolder { get; }

    /// <summary>The folder that holds <c>content</c>, inside the download's root.</summary>
    string ContentParent { get; }

    /// <summary>The executable's name after publishing, and the name it is given.</summary>
    (string Published, string Shipped) Executable { get; }

    /// <summary>The Windows icon file to build into the executable, if this system uses one.</summary>
    bool EmbedsIcon => false;

    /// <summary>Adds what the system needs beside the program, and packs the download into the output folder.</summary>
    /// <returns>The download's path.</returns>
    string Finish(Build build, string output);
}
