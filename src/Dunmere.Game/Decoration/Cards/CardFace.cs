/*
 * Draws a card at a width fixed on creation, with the other measures as shares of it, so that list
 * cells and the large view use one layout, and Show can put another card on the same widget at any
 * time.
 */
namespace Dunmere.Decoration;

/// <summary>A card of any size: its picture and its title, in the frame of its rarity.</summary>
public sealed class CardFace : Widget
{
    public const float Proportion = 1.3f;
    public const string NotFound = "card_not_found";

    readonly Picture frame, picture;
    readonly Label title;

    public CardFace(float width) : base("face")
    {
        this.Sized(width, width * Proportion).With(
            picture = Kit.Image(null, width * 0.88f).Sized(width * 0.88f, width * 0.99f).At(Anchors.Top, 0, -width * 0.06f),
            frame = new Picture(null, "frame").Sized(width, width * Proportion),
            title = Kit.Text("", width * 0.11f).Named("title").CentredAt(Anchors.Bottom, 0, width * 0.15f));
        title.MaxWidth = width * 0.82f;
    }

    public void Show(ScrollCardData card) => Show(card.setName, card.cardIndex, card.rarity, card.isCollected);

    public void Show(string set, int index, CardRarity rarity, bool isCollected)
    {
        frame.Show(rarity == CardRarity.Gold ? "card_frame_gold" : "card_frame_normal");
        // A missing card hides only its picture: the frame still tells its rarity and the title
        // its name.
        picture.Show(isCollected ? CardSystem.PictureOf(set, index) : NotFound);
        title.Text = Texts.Get(CardSystem.TitleKeyOf(set, index));
    }
}
