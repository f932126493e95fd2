using System.Runtime.InteropServices;

namespace Dunmere.Desktop;

/// <summary>How the C library hands out the large blocks that hold pixels: textures, atlas pages and frame buffers.</summary>
static partial class LargeBlocks
{
    /// <summary>The C library's name for the size from which a block is mapped by itself.</summary>
    const int MapThresholdSetting = -3;
    const int MapThreshold = 256 << 10;

    /// <summary>Whether the C library is GNU's, which <see cref="GiveBackWhenFreed"/> finds out.</summary>
    static bool isGnu = OperatingSystem.IsLinux();

    /// <summary>
    /// From the given size up, each block is mapped from the system by itself and given back as soon as it is freed.
    /// Otherwise the C library raises that size to the largest block freed so far, and keeps every later block of
    /// pixels among its small ones, where the pages of a map that has closed stay held by the few blocks beside them.
    /// </summary>
    public static void GiveBackWhenFreed()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (SetOption(MapThresholdSetting, MapThreshold) == 0)
                Log.Warning("The C library kept its own threshold for mapping large blocks");
        }
        catch (DllNotFoundException)
        {
            isGnu = false;
            // Another C library than GNU's, which sets its own rules for large blocks.
            Log.Information("The C library is not GNU's; large blocks are handed out by its own rules");
        }
    }

    /// <summary>Gives back the pages that freed small blocks leave between those still in use, in every arena.</summary>
    public static void GiveBackFreed()
    {
        if (isGnu) Trim(0);
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
