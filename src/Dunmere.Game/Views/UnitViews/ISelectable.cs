namespace Dunmere.Views;

/// <summary>A component that answers taps on its node, or on the node's children, on the map.</summary>
public interface ISelectable
{
    Node Node { get; }

    void OnSelect();

    void Deselect();
}
