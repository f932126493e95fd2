namespace Dunmere.Desktop;

/// <summary>What is remembered of the window: its size when it is a plain window, and whether it fills the screen.</summary>
public readonly record struct WindowPlacement(int Width, int Height, bool Maximised = false, bool FullScreen = false)
{
    public const int LeastWidth = 960, LeastHeight = 540;

    const string WidthKey = "window_width", HeightKey = "window_height";
    const string MaximisedKey = "window_maximised", FullScreenKey = "window_full_screen";

    public static WindowPlacement Read(Preferences preferences) => new(
        preferences.GetInt(WidthKey), preferences.GetInt(HeightKey),
        preferences.GetInt(MaximisedKey) == 1, preferences.GetInt(FullScreenKey) == 1);

    public void Write(Preferences preferences)
    {
        preferences.SetInt(WidthKey, Width);
        preferences.SetInt(HeightKey, Height);
        preferences.SetInt(MaximisedKey, Maximised ? 1 : 0);
        preferences.SetInt(FullScreenKey, FullScreen ? 1 : 0);
    }
}
