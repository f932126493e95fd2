namespace Dunmere.Engine.Scenes;

/// <summary>Runs the game's callbacks so that a fault in one is logged and the rest of the frame still happens.</summary>
static class Guard
{
    public static void Run(Action? callback)
    {
        if (callback != null) Run(callback, static call => call());
    }

    public static void Run<T>(T subject, Action<T> call)
    {
        try
        {
            call(subject);
        }
        catch (Exception error)
        {
            Log.Error(error, "A callback of {Subject} failed", subject is Delegate d ? d.Target : subject);
        }
    }
}
