/*
 * Lays out a help topic as three pictures with arrows between them and lets them pop in by turns.
 * A continue button follows after secondsToRead; it and the back key both discard the card.
 */
namespace Dunmere.Progression;

/// <summary>Explains a feature in three pictures that pop up one after the other, over whatever is open.</summary>
public sealed class HelpCard(HelpTopic topic, float secondsToRead) : UIView, IBackKeyHandler
{
    /// <summary>
    /// Equals the length of one pop, so each part starts as the one before it ends: the five start
    /// at 0, 0.25, 0.5, 0.75 and 1 second.
    /// </summary>
    const float BeatSeconds = 0.25f;

    /// <summary>
    /// Works at once, even while the continue button is still hidden.
    /// </summary>
    public bool OnBackKey()
    {
        Discard();
        return true;
    }

    protected override Node Layout()
    {
        Node.DrawOver(DrawOrders.HelpCard);
        var slots = HelpSlot.Three();
        HelpSlot.Fill(slots, topic);
        Widget[] parts = [slots[0], Onwards(), slots[1], Onwards(), slots[2]];
        foreach (var (index, part) in parts.Index()) Pop(part, BeatSeconds * index);

        var btnContinue = Kit.Button("tutorial/continue", Tone.Go, Discard, 360).Named("btn_continue").Hidden();
        this.After(secondsToRead, () => Pop(btnContinue.ShownIf(true), 0));

        var window = Kit.Window("main", HelpSlot.WindowWidth, out var title,
            Row(8, parts), Group("", btnContinue).Sized(0, Theme.ButtonHeight));
        title.Text = Texts.Get(topic.Title);
        window.Add<PopIn>();
        return Group("", Kit.Backdrop(), window).Stretch();
    }

    /// <summary>
    /// The space below is as tall as a slot's text, so the arrow lines up with the pictures and not
    /// with picture and text together.
    /// </summary>
    static Widget Onwards() => Column(0, Kit.Image("production_makes", 56), Space(1, HelpSlot.TextHeight));

    static void Pop(Node part, float delay)
    {
        // Set to zero first, so that a part is not seen while it waits out its delay.
        part.Scale = Vector2.Zero;
        part.TweenScale(1, 0.25f).SetEase(Ease.OutBack).SetDelay(delay).Unscaled();
    }
}
