namespace Dunmere.Engine.Widgets;

/// <summary>A panel that can be clicked. It swells a little under the pointer, and more when pressed.</summary>
public class Button : Panel, IAnimated
{
    const float HoverScale = 1.04f;
    const float PressedScale = 1.1f;
    const float Stiffness = 28;

    bool isHovered;
    bool isPressed;

    public Button(string name = "", Action? onClick = null) : base(null, name) => Clicked.Bind(onClick);

    public Listeners Clicked { get; } = new();

    /// <summary>False for a button that must not move, such as a backdrop.</summary>
    public bool Squashes { get; set; } = true;

    /// <summary>Looks as it does when not interactable, but still takes clicks, so that it can say what is lacking.</summary>
    public bool Grey { get; set; }

    /// <summary>For a button that spends: the second half of a double click does nothing, wherever the first one went.</summary>
    public bool IgnoresDoubleClicks { get; set; }

    public bool LooksDisabled => Grey || !Interactable;

    protected internal override bool TakesPresses => true;

    protected override PanelStyle? ShownStyle => LooksDisabled ? Style?.Greyed : Style;

    public virtual void Animate(float dt)
    {
        var goal = !Squashes || !isHovered ? 1 : isPressed ? PressedScale : HoverScale;
        Squash = Math.Abs(goal - Squash) < 0.002f ? goal : float.Lerp(goal, Squash, MathF.Exp(-Stiffness * Time.RealDelta));
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        (isPressed, Squash) = (false, 1);
    }

    protected internal override void OnPointerEnter()
    {
        isHovered = true;
        base.OnPointerEnter();
    }

    protected internal override void OnPointerExit()
    {
        isHovered = false;
        base.OnPointerExit();
    }

    protected internal override void OnPointerDown()
    {
        isPressed = true;
        base.OnPointerDown();
    }

    protected internal override void OnPointerUp()
    {
        isPressed = false;
        base.OnPointerUp();
    }

    protected internal override void OnClick()
    {
        if (!(IgnoresDoubleClicks && Pointer.IsDoubleClick)) Clicked.Invoke();
    }
}
