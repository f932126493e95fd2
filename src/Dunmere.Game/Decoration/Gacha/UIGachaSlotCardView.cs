/*
 * Plays a drawn card's turns on timers, with no input from the player. The constructor stacks back
 * and face and schedules the first turn by the card's place in the row. A duplicate gets a second
 * turn, from the face to a token with its points. Nothing is credited here, as the card was added
 * to the collection before the view was made.
 */
namespace Dunmere.Decoration;

/// <summary>A card of a bundle, which turns up by itself. One that the player had already turns into its magic points.</summary>
public sealed class UIGachaSlotCardView : Widget
{
    const float Width = 340, GapSeconds = 0.5f, DuplicateSeconds = 1.5f, HalfTurnSeconds = 0.18f;

    public UIGachaSlotCardView(int slotID, GachaCard drawn) : base($"card {slotID}")
    {
        var card = drawn.card;
        var face = new CardFace(Width).Hidden();
        face.Show(card.setName, card.cardID, card.cardRarity, isCollected: true);
        var back = new Picture("card_back").Sized(face.Size.X, face.Size.Y);
        var hint = Kit.Outlined(Texts.Get("ui/card/card_new"), Theme.ButtonSize).Named("hint").Hidden();
        hint.MaxWidth = Width;
        this.Sized(Width, face.Size.Y).With(back, face, hint.CentredAt(Anchors.Bottom, 0, -50));

        // Cards start half a second apart: at 0, 0.5 and 1 s.
        TurnOver(back, face, slotID * GapSeconds, () =>
        {
            if (drawn.isContainCard) return;

            hint.Active = true;
            UIVFXManager.Instance.PlayUIVFX(card.cardRarity == CardRarity.Gold ? "ui_spark_star2" : "ui_spark_star1", this);
        });
        if (!drawn.isContainCard) return;

        var token = AddChild(Token(card.cardRarity, face.Size).Hidden());
        // Counted from the start of the first turn, so the face is seen for a little over a second
        // before it goes.
        TurnOver(face, token, slotID * GapSeconds + DuplicateSeconds,
            () => (hint.Text, hint.Active) = (Texts.Get("ui/card/card_duplicate"), true));
    }

    static Panel Token(CardRarity rarity, Vector2 size) =>
        new Panel(Theme.GemCard, "token").Sized(size.X, size.Y).With(Column(12,
            Kit.Image("card_magic_point", 200),
            Kit.Outlined($"{UserCardData.MagicPointsFor(rarity)}", Theme.HugeSize, Tone.Gem),
            Kit.Caption("ui/card/magic_points", Theme.SmallSize)));

    /// <summary>
    /// Squeezes one side to zero width, swaps the two there, where the change can't be seen, and
    /// widens the other. done runs at the swap, halfway through, not at the end.
    /// </summary>
    void TurnOver(Node from, Node to, float delay, Action done) => this.After(delay, () =>
    {
        var edgeOn = new Vector2(0, 1.08f);
        SoundControl.PlaySFX("sfx_ui_card_flip");
        from.TweenScale(edgeOn, HalfTurnSeconds).SetEase(Ease.InSine).OnComplete(() =>
        {
            (from.Active, to.Active, to.Scale) = (false, true, edgeOn);
            to.TweenScale(1, HalfTurnSeconds).SetEase(Ease.OutBack);
            done();
        });
    });
}
