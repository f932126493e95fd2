namespace Dunmere.State;

/// <summary>The base of every system and manager: the one that woke last is reached through <see cref="Instance"/>.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    static T? instance;

    static Singleton() => Singletons.Forgetting += () => instance = Exists ? instance : null;

    protected Singleton() => instance = (T)this;

    /// <summary>Null until the running game has made one; ask <see cref="Exists"/> where that can be.</summary>
    public static T Instance => instance!;

    public static bool Exists => instance is { IsAlive: true };
}

/// <summary>What concerns the singletons of all types.</summary>
static class Singletons
{
    public static event Action? Forgetting;

    /// <summary>Some are made only on demand, and would keep the whole of the last game in memory until then.</summary>
    public static void ForgetDead() => Forgetting?.Invoke();
}
