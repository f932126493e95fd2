namespace Dunmere.Decoration;

/// <summary>A card in the list of its set. A click shows it large and takes its red dot away.</summary>
public sealed class SlotCardViewCol : Button
{
    const float Width = 232;

    public static readonly Vector2 CellSize = new(Width + 12, Width * CardFace.Proportion);

    readonly CardFace face = new(Width);
    readonly Badge pin = Kit.Badge().CentredAt(Anchors.TopRight, -22, -16);

    public SlotCardViewCol() => this.Sized(CellSize.X, CellSize.Y).Sounding().With(face, pin);

    public void SetData(ScrollCardData card)
    {
        face.Show(card);
        pin.Active = card.pinIsOn;
        Clicked.Replace(() =>
        {
            CardSystem.Instance.OnCardInfo(card.setName, card.cardIndex);
            GameData.userCard.RemoveCardPin(card.setName, card.cardIndex);
            pin.Active = false;
        });
    }
}
