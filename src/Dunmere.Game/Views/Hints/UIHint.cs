/*
 * Keeps one arrow under a root of its own, which an event bounces at the position it carries and
 * another event hides; Bounce dismisses first, so a new hint replaces a running one.
 */
namespace Dunmere.Views;

/// <summary>The hint arrow over a point of the map.</summary>
public sealed class UIHint : Component
{
    const float Lift = 0.75f;
    const float Drop = 0.5f;

    public Node findArrow = null!;

    protected override void Awake()
    {
        findArrow = Stage.CreateRoot("[HintArrow]").AddSprite("find_arrow", "hint_arrow", Layers.Overlay, Vector2.Zero);
        Stage.Keep(findArrow.Parent!);
        findArrow.Dismiss();
        EventManager.StartListening(EventName.ShowHintArrowWorldUI, ShowFindArrow);
        EventManager.StartListening(EventName.HideHintArrowHintUI, findArrow.Dismiss, this);
    }

    protected override void OnDestroy() => findArrow.Parent?.Destroy();

    /// <summary>
    /// For a position with Y 2 the arrow starts at 2.75 and falls to 2.25, staying above the point.
    /// </summary>
    void ShowFindArrow(EventArgs e) => findArrow.Bounce(e.position + new Vector2(0, Lift), Drop);
}
