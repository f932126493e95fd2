/*
 * Turns a press or a drag on the bar into a whole number from Min to Max. Both go through
 * OnDragged, and the setter of Value clamps the number and moves fill and knob. Setting Value or
 * the range from code does not raise Changed.
 */
namespace Dunmere.Engine.Widgets;

/// <summary>A bar with a knob that picks a whole number.</summary>
public class Slider : Bar
{
    readonly Widget knob;

    public Slider(PanelStyle track, PanelStyle fill, Widget knob, string name = "") : base(track, fill, name) =>
        this.knob = AddChild(knob.CentredAt(Anchors.Left));

    /// <summary>Raised when the player moves the knob to another number.</summary>
    public event Action<int>? Changed;

    public int Min { get; private set; }

    public int Max { get; private set; } = 100;

    public int Value
    {
        get;
        set
        {
            field = Math.Clamp(value, Min, Max);
            Fill = Max > Min ? (field - Min) / (float)(Max - Min) : 1;
            knob.Anchor = new Vector2(Fill, 0.5f);
        }
    }

    protected internal override bool TakesPresses => true;

    protected internal override bool TakesDrags => true;

    public void SetRange(int min, int max)
    {
        (Min, Max) = (min, Math.Max(min, max));
        Value = Value;
    }

    protected internal override void OnPointerDown() => OnDragged();

    protected internal override void OnDragged()
    {
        var before = Value;
        // Adding Pivot.X makes the left edge 0 and the right edge 1: at 0.26 of a range 0 to 10,
        // Value becomes 3.
        Value = (int)MathF.Round(float.Lerp(Min, Max, ToLocal(Pointer.Position).X / Size.X + Pivot.X));
        if (Value != before) Changed?.Invoke(Value);
    }
}
