namespace Dunmere.Decoration;

/// <summary>A list whose cells hold two cards each and are named after them, as in "cell 4 to 5".</summary>
public sealed class PairList<TCard> : RecyclingList<StackPanel> where TCard : Widget, new()
{
    const float Gap = 16;

    public PairList(string name, Axis axis, Vector2 cellSize) : base(axis, cellSize, () => CreatePair(axis), name: name) =>
        (Style, Content.Name) = (Theme.Well, "Container");

    public void ShowPairs(int cardCount, Action<TCard, int> fillCard) => Show((cardCount + 1) / 2, (pair, row) =>
    {
        pair.Name = $"cell {2 * row} to {2 * row + 1}";
        foreach (var (lane, card) in pair.Children.OfType<TCard>().Index())
        {
            // A missing second card keeps its place, so that the first stays in line with the others, but is neither
            // seen nor pressed: it would open the card that last stood there.
            var index = 2 * row + lane;
            var isThere = index < cardCount;
            foreach (var part in card.Children) part.Active = isThere;
            (card.Alpha, card.IgnoresPointer) = (isThere ? 1 : 0, !isThere);
            if (isThere) fillCard(card, index);
        }
    });

    static StackPanel CreatePair(Axis listAxis) =>
        listAxis == Axis.Vertical ? Row(Gap, new TCard(), new TCard()) : Column(Gap, new TCard(), new TCard());
}
