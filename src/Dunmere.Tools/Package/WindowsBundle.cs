namespace Dunmere.Tools;

/// <summary>A folder with MimoDunmere.exe, its icon built in, packed as .zip.</summary>
public sealed class WindowsBundle : IBundleLayout
{
    public string ProgramFolder => "";
    public string ContentParent => "";

    // The launcher finds the game's library by a name written into it, so the file itself may be renamed.
    public (string Published, string Shipped) Executable => ("Dunmere.Desktop.exe", "MimoDunmere.exe");
    public bool EmbedsIcon => true;

    public string Finish(Build build, string output)
    {
        var archive = Path.Combine(output, build.BaseName + ".zip");
        Archives.Zip(build.Root, archive, _ => false);
        return archive;
    }
}
