/*
 * Bubbles are kept by name in one dictionary, and each removal, whether by tap, countdown, pickup,
 * map exit or edit mode, goes through KillBubble, so that the entry and its node go together.
 * CreateBubble replaces a bubble of the same name and wires up its taps and countdown. OnRelease
 * blocks new bubbles until OnBubble is called.
 */
namespace Dunmere.Views;

/// <summary>Keeps the tappable bubbles over units, at most one for each name and none in edit mode.</summary>
public sealed class BubbleManager : Singleton<BubbleManager>
{
    const int VanishSeconds = 3;

    readonly Dictionary<string, Bubble> bubbles = [];
    bool isEdit;

    public IReadOnlyDictionary<string, Bubble> Bubbles => bubbles;

    protected override void Awake() => EventManager.StartListening(EventName.OnAction, OnAction);

    public void CreateBubble(BubbleArg e)
    {
        if (isEdit) return;
        var (name, kind) = (e.bubbleName, e.bubbleType);
        KillBubble(name);
        var bubble = bubbles[name] = Node.AddChild(new Bubble(e));
        // Added ahead of the tap's own action: in that order, a bubble that the action makes under
        // the same name is not the one killed.
        if (bubble.Follows && e.onSelectAction is not null) bubble.Button.Clicked.Add(() => KillBubble(name));

        var onTap = kind == BubbleType.NPCText ? e.action1 : e.onSelectAction;
        bubble.Button.Clicked.Add(onTap);
        // Only a trader's bubble, or a text with isVanish set, gets the clock below; others stay
        // until they are killed.
        if (kind != BubbleType.NPCText && !(kind == BubbleType.Text && e.isVanish)) return;

        var clock = bubble.Add<ClockAction>();
        clock.Init(VanishSeconds, () => KillBubble(name));
        if (onTap is not null) bubble.Button.Clicked.Add(clock.Stop);
    }

    public void KillBubble(string name)
    {
        if (bubbles.Remove(name, out var bubble)) bubble.Discard();
    }

    /// <summary>Removes the traders' countdowns.</summary>
    public void KillNpcBubble() => KillAll(bubble => bubble.Kind == BubbleType.NPCText);

    public void AllRelease() => KillAll(_ => true);

    /// <summary>Edit mode begins.</summary>
    public void OnRelease()
    {
        isEdit = true;
        AllRelease();
    }

    /// <summary>Edit mode ends; the units are then asked for their bubbles again.</summary>
    public void OnBubble() => isEdit = false;

    void KillAll(Func<Bubble, bool> match)
    {
        // The matches are listed first because KillBubble removes entries from the dictionary
        // being read.
        foreach (var bubble in bubbles.Values.Where(match).ToList()) KillBubble(bubble.Name);
    }

    void OnAction(EventArgs e)
    {
        if (e.action == ActionType.ExitMap) AllRelease();
        if (e is { action: ActionType.Pickup, intArray: [var x, var y, ..] }) KillBubble(CellKey.Of(x, y));
    }
}
