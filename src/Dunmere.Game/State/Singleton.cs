namespace Dunmere.State;

/// <summary>The base of every system and manager: the one that woke last is reached through <see cref="Instance"/>.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    static T? instance;

    protected Singleton() => instance = (T)this;

    /// <summary>Null before the first one is made; ask <see cref="Exists"/> where that can be.</summary>
    public static T Instance => instance!;

    public static bool Exists => instance is { IsAlive: true };
}
