using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Dunmere.Desktop.Tests;

/// <summary>An Xvfb server of a test's own, with a hand to use it and an eye on its pixels.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("dunmere-display-");
    readonly Process server;

    public VirtualDisplay()
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1280x720x24", "-noreset", "-fbdir", folder.FullName];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Name = ":" + server.StandardOutput.ReadLine();
    }

    public string Name { get; }

    /// <summary>Runs xdotool, and gives what it printed.</summary>
    public string Do(string command)
    {
        var start = new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    public int CountColours() => Pixels().Distinct().Count();

    /// <summary>The screen, row by row from the top, as 0xRRGGBB.</summary>
    public int[] Pixels()
    {
        // An XWD file: the header's length, at byte 76 the number of 12-byte palette entries, and then the pixels.
        var file = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0")).AsSpan();
        var start = BinaryPrimitives.ReadInt32BigEndian(file) + 12 * BinaryPrimitives.ReadInt32BigEndian(file[76..]);
        return MemoryMarshal.Cast<byte, int>(file[start..]).ToArray();
    }

    /// <summary>Sends what a window manager sends when the close button is pressed.</summary>
    public void AskToClose(string windowId)
    {
        const int ClientMessage = 33, LongFormat = 32;
        var (display, window) = (XOpenDisplay(Name), nint.Parse(windowId));
        var message = new nint[24];
        (message[0], message[4], message[6]) = (ClientMessage, window, LongFormat);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        XSendEvent(display, window, 0, 0, message);
        XCloseDisplay(display);
    }

    public void Dispose()
    {
        GameProcess.Terminate(server);
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    [DllImport("libX11.so.6")] static extern nint XOpenDisplay(string name);
    [DllImport("libX11.so.6")] static extern nint XInternAtom(nint display, string name, int onlyIfExists);
    [DllImport("libX11.so.6")] static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(nint display);
}
