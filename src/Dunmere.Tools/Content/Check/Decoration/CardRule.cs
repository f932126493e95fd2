/*
 * Goes through the cards set by set, reporting faults of the whole set at its first card and the
 * others at the card itself.
 */
namespace Dunmere.Tools;

/// <summary>Every card set is whole, has its gold cards where the draw expects them, and is drawn and named.</summary>
sealed class CardRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        foreach (var (set, cards) in GameData.allCard)
        {
            if (cards.Count != UserCardData.CardsPerSet)
                content.Report(cards[0], $"a set must have {UserCardData.CardsPerSet} cards, but this has {cards.Count}");
            content.RequirePictures(cards[0], CardSystem.PictureOf(set), "pic_" + CardSystem.PictureOf(set), CardFace.NotFound);
            content.RequireTexts(cards[0], CardSystem.TitleKeyOf(set));
            foreach (var (index, card) in cards.Index())
            {
                // Rarity follows from the position in the list: indexes below GoldCardsPerSet must
                // be gold and the rest normal, so moving a row across that border is a fault even
                // if the number of gold cards stays right.
                var rarity = index < CardSystem.GoldCardsPerSet ? CardRarity.Gold : CardRarity.Normal;
                if (card.cardRarity != rarity) content.Report(card, $"it must be {rarity}, as card {index + 1} of every set is");
                content.RequirePictures(card, CardSystem.PictureOf(set, index));
                content.RequireTexts(card, CardSystem.TitleKeyOf(set, index));
            }
        }
    }
}
