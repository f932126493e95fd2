namespace Dunmere.Tools;

/// <summary>A folder with a launcher, a desktop entry and the icon beside the program, packed as .tar.gz.</summary>
public sealed class LinuxBundle : IBundleLayout
{
    public const string Launcher = "MimoDunmere";
    const string IconFile = "mimo-dunmere.png";

    public string ProgramFolder => "game";
    public string ContentParent => "game";
    public (string Published, string Shipped) Executable => ("Dunmere.Desktop", "Dunmere.Desktop");

    // %k is the entry's own path, so that the entry starts the game wherever the folder was unpacked.
    const string DesktopEntry = """
        [Desktop Entry]
        Type=Application
        Name=Mimo Dunmere
        Comment=Clear the island, grow and craft, and bring the stars home
        Exec=sh -c '"$(dirname "%k")/MimoDunmere"'
        Icon=mimo-dunmere
        Terminal=false
        Categories=Game;Simulation;

        """;

    // A desktop entry names its icon by an absolute path or an installed name, so the menu's copy is written with
    // this folder's paths.
    const string LauncherScript = """
        #!/bin/sh
        # Starts Mimo Dunmere from wherever this folder was unpacked. Arguments go to the game: --data-dir DIR
        # With --add-to-menu it puts the game in the desktop's menu instead.
        here=$(dirname "$(readlink -f "$0")")
        if [ "$1" = --add-to-menu ]; then
          menu=${XDG_DATA_HOME:-$HOME/.local/share}/applications
          mkdir -p "$menu" || exit 1
          sed -e "s|^Exec=.*|Exec=\"$here/MimoDunmere\"|" -e "s|^Icon=.*|Icon=$here/mimo-dunmere.png|" \
            "$here/MimoDunmere.desktop" >"$menu/mimo-dunmere.desktop" && echo "Added to $menu"
          exit
        fi
        exec "$here/game/Dunmere.Desktop" "$@"

        """;

    public string Finish(Build build, string output)
    {
        File.WriteAllText(Path.Combine(build.Root, Launcher), LauncherScript);
        File.WriteAllText(Path.Combine(build.Root, "MimoDunmere.desktop"), DesktopEntry);
        File.WriteAllBytes(Path.Combine(build.Root, IconFile), build.Icon.Png(256));

        var archive = Path.Combine(output, build.BaseName + ".tar.gz");
        Archives.TarGz(build.Root, archive, IsRunnable);
        return archive;
    }

    static bool IsRunnable(string name) =>
        name.EndsWith("/" + Launcher, StringComparison.Ordinal) ||
        name.EndsWith("/game/Dunmere.Desktop", StringComparison.Ordinal) ||
        name.EndsWith("/MimoDunmere.desktop", StringComparison.Ordinal);
}
