namespace Dunmere.Views;

/// <summary>Makes a cargo ship answer taps.</summary>
public sealed class ShipView : Component, ISelectable
{
    // TODO(dock): open the dock instead.
    public void OnSelect() => Toast.ComingSoon();

    public void Deselect() { }
}
