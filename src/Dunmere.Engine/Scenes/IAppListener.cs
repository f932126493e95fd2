namespace Dunmere.Engine.Scenes;

/// <summary>A component that hears what happens to the application as a whole.</summary>
public interface IAppListener
{
    /// <summary>The system goes to sleep (true) or has woken (false).</summary>
    void OnAppPause(bool paused) { }

    void OnFocusLost() { }

    /// <summary>The last call before the process ends: no frame follows it.</summary>
    void OnAppQuit() { }
}
