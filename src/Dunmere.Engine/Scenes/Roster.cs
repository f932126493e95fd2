namespace Dunmere.Engine.Scenes;

/// <summary>
/// An ordered set that may be changed while it is walked by index: a removed member leaves a null until
/// <see cref="Compact"/>.
/// </summary>
sealed class Roster<T> where T : class
{
    readonly List<T?> slots = [];
    readonly Dictionary<T, int> indices = new(ReferenceEqualityComparer.Instance);

    public int Count => slots.Count;

    public T? this[int index] => slots[index];

    public void Add(T member)
    {
        if (indices.TryAdd(member, slots.Count)) slots.Add(member);
    }

    public void Remove(T member)
    {
        if (indices.Remove(member, out var index)) slots[index] = null;
    }

    public void Compact()
    {
        if (indices.Count == slots.Count) return;

        var kept = 0;
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i] is not { } member) continue;
            if (kept != i) (slots[kept], indices[member]) = (member, kept);
            kept++;
        }
        slots.RemoveRange(kept, slots.Count - kept);
    }

    public void Clear()
    {
        slots.Clear();
        indices.Clear();
    }

    public List<T> ToList() => [.. slots.OfType<T>()];
}
