/*
 * Builds the bubble's button from a BubbleArg and sets it moving, all in the constructor. The kind
 * decides the content, the tail, the movement and whether the bubble is tied to a unit's node or
 * to a fixed point. Item counts are read once, while the content is built, so a later change in
 * the bag needs a new bubble.
 */
using static Dunmere.Engine.Widgets.Layouts;
namespace Dunmere.Views;

/// <summary>One bubble over a unit: its look for each kind, and the way it pops in, bobs or pulses.</summary>
public sealed class Bubble : Pinned
{
    const int MostIcons = 3;
    const float IconSize = 68;
    const float PopSeconds = 0.25f;
    const float BobSeconds = 1.3f;

    /// <summary>
    /// Kind has to be set first, because Follows, the tail and the movement depend on it.
    /// </summary>
    public Bubble(BubbleArg e) : base(e.bubbleName)
    {
        Kind = e.bubbleType;
        NaturalZoom = CameraControl.PlaySize;
        Target = Follows ? e.ViewObjectBase?.Node : null;
        // With a target this is an offset from its node: a bubble point at Y 5 over a node at Y 3
        // gives 2. Without one it is the map position itself.
        WorldPosition = Target is null ? e.pos : e.ViewObjectBase!.GetBubblePoint() - Target.Position;

        var tail = Kind == BubbleType.Think ? Callout.ThoughtDots() : Callout.Tail();
        Button = AddChild(Kit.Tappable("main", null, Row("slot", 8, Content(e)), tail).Styled(Callout.Style).Padded(14));
        if (Kind == BubbleType.NPCText) Button.AddChild(SpeedupButton(e));
        StartMoving();
    }

    public BubbleType Kind { get; }

    public Button Button { get; }

    /// <summary>Keeps to a walking creature.</summary>
    public bool Follows => Kind is BubbleType.Follow or BubbleType.Animal;

    /// <summary>
    /// The exclamation case must stand before the plain Think case, which would otherwise match
    /// first.
    /// </summary>
    static IEnumerable<Node> Content(BubbleArg e) => e.bubbleType switch
    {
        BubbleType.IconList => Numbered(e.iconList.Select(Icon)),
        BubbleType.Animal => Numbered(e.iconList.Select(Food)),
        BubbleType.Text or BubbleType.NPCText => [Icon(e.iconName), Countdown(e.secRemain)],
        BubbleType.Think when e.isExclamstion => [Kit.Image("bubble_exclamation", IconSize).Named("exclamation")],
        BubbleType.Think => [Icon(e.iconName), Kit.Text(Utility.FormatTextColor(e.onwNum, e.requestNum))],
        _ => Numbered([Icon(e.iconName)]),
    };

    /// <summary>
    /// Icons past the third are dropped; the rest are named icon_1 to icon_3.
    /// </summary>
    static IEnumerable<Node> Numbered(IEnumerable<Node> icons) =>
        icons.Take(MostIcons).Select((icon, i) => icon.Named($"icon_{i + 1}"));

    static Picture Icon(string name) => Kit.Icon(name, IconSize);

    static Widget Food(string entry)
    {
        // An entry that is no amount, or asks for zero, shows just its icon, found by the text
        // before the separator.
        if (!Amount.TryParse(entry, out var food) || food.Count == 0) return Icon(entry.Split(Amount.CountSeparator)[0]);
        var need = Utility.FormatTextColor(Inventory.Instance.GetItemNum(food.Name), food.Count);
        return Column(0, Icon(food.Name), Kit.Text(need, Theme.SmallSize));
    }

    static Label Countdown(int seconds) => Kit.Text("", Theme.SmallSize).Set(label => label.Add<UITextCounter>().Init(seconds));

    static PriceButton SpeedupButton(BubbleArg e)
    {
        var button = Kit.PriceButton(Tone.Go, e.action2).Sized(170, 76).CentredAt(Anchors.Top, 0, 44);
        button.Add<UITextSpeedup>().Init(e.secRemain);
        return button;
    }

    void StartMoving()
    {
        // Following bubbles pulse without end between 0.9 and 1.1 and skip the pop and the bob.
        if (Follows)
        {
            Button.Scale = new Vector2(0.9f);
            Button.TweenScale(1.1f, 1).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
            return;
        }

        Button.Scale = Vector2.Zero;
        Button.TweenScale(1, PopSeconds).SetEase(Ease.OutBack);
        // Kinds with depth 0 only pop in.
        var depth = Kind switch { BubbleType.IconList => 0.2f, BubbleType.Think => 0.15f, _ => 0 };
        if (depth == 0) return;
        // An icon list at Y 5 moves to 4.8 and back, 1.3 seconds each way; X is left as it is.
        this.TweenNumber(WorldPosition.Y, WorldPosition.Y - depth, BobSeconds, y => WorldPosition = WorldPosition with { Y = y })
            .SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
    }
}
