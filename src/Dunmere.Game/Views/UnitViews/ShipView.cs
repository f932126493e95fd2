namespace Dunmere.Views;

/// <summary>Makes a cargo ship answer taps.</summary>
public sealed class ShipView : Component, ISelectable
{
    public Action? onSelect;

    public void OnSelect() => onSelect?.Invoke();

    public void Deselect() { }
}
