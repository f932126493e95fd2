/*
 * Draws the craft queue as a scrolling row whose first, wider slot also carries the timer and the
 * speed-up buttons. ShowSlots rebuilds the row for a unit and has to run before ShowQueue, which
 * fills the slots it made. ShowTime updates the countdown separately. Between calls, shownCount
 * remembers how many entries were drawn, so that only new ones pop in.
 */
using static Dunmere.Engine.Widgets.Layouts;

namespace Dunmere.Production;

/// <summary>The craft menu's queue: the running item with its timer, those that wait, and a slot that is for sale.</summary>
public sealed class QueueStrip : Widget
{
    const float SlotHeight = 156, SlotWidth = 136, FirstSlotWidth = 548;

    static readonly PanelStyle EmptySlot = new(new Plate(0, 26, Theme.DeepSand));

    readonly StackPanel container;
    readonly Widget timer;
    readonly Label textTime = Kit.Outlined("", Theme.SmallSize);
    readonly Label textIdle = Kit.Caption("ui/menu/idle", Theme.SmallSize).CentredAt(Anchors.Centre, 66);
    readonly Bar fill = new Bar(Theme.Track, Theme.BarFill(Tone.Go), "fill").Sized(374, 40);
    readonly List<Panel> slots = [];
    /// <summary>
    /// Entries at or beyond this index count as new. ShowSlots sets it to int.MaxValue, so the
    /// first queue drawn after a rebuild appears without animation.
    /// </summary>
    int shownCount;

    public QueueStrip(float width) : base("craft")
    {
        timer = Column("timer", 12, Group("", fill, textTime), SpeedUps).At(Anchors.Right, -18);
        First = NewSlot(0).Sized(FirstSlotWidth, SlotHeight).With(textIdle, timer);
        container = Row("container", 12, First);
        AddChild(Kit.Scroll(Axis.Horizontal, width, SlotHeight + 40, Group("viewport", container)).Named("scroll_view"));
    }

    public SpeedUpButtons SpeedUps { get; } = new("btn_speedup", "btn_free_speedup", 180, 72);

    public Panel First { get; }

    public void ShowSlots(MenuUIArgs args)
    {
        // The first child is the permanent First slot and stays. ToList takes a copy, because the
        // loop removes slots from the container it walks through.
        foreach (var slot in container.Children.Skip(1).ToList())
        {
            slot.SetParent(null);
            slot.Destroy();
        }

        slots.Clear();
        slots.Add(First);
        for (var index = 1; index < args.slotNum; index++) slots.Add(container.AddChild(NewSlot(index)));
        // The slot for sale joins the container but not the slots list, so ShowQueue does not try
        // to fill it.
        if (args.isAddSlot) container.AddChild(NewSlotForSale(args));
        (SpeedUps.OnSpeedup, shownCount) = (args.onActionSpeedup, int.MaxValue);
    }

    public void ShowQueue(string[] queue)
    {
        (timer.Active, textIdle.Active) = (queue.Length > 0, queue.Length == 0);
        // With 2 entries shown before and 3 now, only index 2 pops in; when a claim shortens the
        // queue, nothing does.
        foreach (var (index, slot) in slots.Index())
        {
            var (image, isTaken) = (slot.Require<Picture>("slot/image"), index < queue.Length);
            slot.Style = isTaken ? Theme.Card : EmptySlot;
            slot.Require<Picture>("slot/empty").Active = !isTaken;
            image.Active = isTaken;
            if (isTaken) image.ShowIcon(queue[index]);
            if (isTaken && index >= shownCount) PopIn(image);
        }

        // Set after the loop, which still compares against the old count.
        shownCount = queue.Length;
    }

    public void ShowTime(int secondsLeft, int fullSeconds)
    {
        textTime.Text = Utility.GetTimeFormat(secondsLeft);
        // 15 seconds left of 60 fills the bar to 0.75. The cast avoids integer division, and a
        // full time of 0 gives an empty bar instead of a division by zero.
        fill.Fill = fullSeconds > 0 ? 1 - (float)secondsLeft / fullSeconds : 0;
        SpeedUps.Show(secondsLeft);
    }

    /// <summary>
    /// ShowQueue finds the pictures by path, such as "slot/empty", so the names given here must
    /// match the ones it asks for.
    /// </summary>
    static Panel NewSlot(int index) => new Panel(EmptySlot, $"craft_slot_{index}").Sized(SlotWidth, SlotHeight).With(
        Group("slot", Kit.Image("production_crate", 84).Named("empty"), Kit.Icon(null, 108))
            .Sized(SlotWidth).At(Anchors.Left, index == 0 ? 10 : 0));

    static Panel NewSlotForSale(MenuUIArgs args) =>
        new Panel(EmptySlot, $"craft_slot_{args.slotNum}").Sized(SlotWidth, SlotHeight).With(
            Kit.Tappable("btn_add_slot", args.onActionAddSlot,
                Column(4,
                    Kit.Image("kit_plus", 56),
                    Row(2, Kit.Icon(Currency.Gem, 44), Kit.Outlined($"{args.costAddSlot}", 32, Tone.Gem))))
            .Styled(Theme.Button(Tone.Gem)).Sized(SlotWidth - 12, SlotHeight - 12));

    static void PopIn(Node image)
    {
        // The image must start at zero for the tween to have something to grow from; OutBack
        // carries it slightly past full size before it settles.
        image.Scale = Vector2.Zero;
        image.TweenScale(1, 0.25f).SetEase(Ease.OutBack);
    }
}
