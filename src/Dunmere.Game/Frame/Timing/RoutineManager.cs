namespace Dunmere.Frame;

/// <summary>The owner of delays and requests that must outlive the window or unit that started them.</summary>
public sealed class RoutineManager : Singleton<RoutineManager>;
