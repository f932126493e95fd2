namespace Dunmere.Engine.Scenes;

/// <summary>Something whose waits, timers, tweens and listeners end when it is destroyed.</summary>
public interface IOwner
{
    bool IsAlive { get; }
}
