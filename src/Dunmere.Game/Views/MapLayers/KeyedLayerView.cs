namespace Dunmere.Views;

/// <summary>A map layer whose pieces can be taken away one by one.</summary>
public abstract class KeyedLayerView<TSelf, TKey> : Singleton<TSelf>
    where TSelf : KeyedLayerView<TSelf, TKey>
    where TKey : notnull
{
    readonly Dictionary<TKey, Node> viewObjectDict = [];

    public IReadOnlyDictionary<TKey, Node> ViewObjectDict => viewObjectDict;

    public void Init() => Clear();

    public void Clear()
    {
        viewObjectDict.Clear();
        Node.DestroyChildren();
    }

    protected void Record(TKey key, Node piece)
    {
        Take(key)?.Discard();
        viewObjectDict[key] = piece;
    }

    /// <summary>Forgets a piece and hands it over for removal.</summary>
    protected Node? Take(TKey key) => viewObjectDict.Remove(key, out var piece) ? piece : null;
}
