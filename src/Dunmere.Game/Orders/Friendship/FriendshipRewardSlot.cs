/*
 * Draws one reward of a villager's friendship as a tappable slot and reports its index to the
 * owner's callback. Show fills it from the data and clears the marks for selection and claim;
 * Select sets those marks, so it has to come after Show.
 */
namespace Dunmere.Orders;

/// <summary>One reward of a friendship: the level that opens it, its picture, and whether it is claimed.</summary>
sealed class FriendshipRewardSlot : Button
{
    static readonly Vector2 SlotSize = new(150, 210);

    readonly Picture picture = Kit.Image(null, 100);
    readonly Label level = Kit.Outlined("", Theme.SmallSize);
    readonly Widget imgOk = Kit.Tick(60).CentredAt(Anchors.BottomRight, -22, 22);
    readonly Widget imgOn, imgOff, imgLock;
    readonly Badge pin = Kit.Badge();

    public FriendshipRewardSlot(int index, Action<int> onSelect) : base($"slot_{index}")
    {
        imgOn = new Panel(Theme.Selection, "img_on").Stretch(new Insets(-8, -8, -8, -8));
        imgLock = Kit.Lock(72);
        imgOff = new Panel(PanelStyle.Flat(Theme.Shade, 28)).Stretch().With(imgLock);
        Style = Theme.Card;
        this.Sized(SlotSize.X, SlotSize.Y).Sounding().With(
            imgOn, Column(8, picture, FriendshipLevel.Badge(level, 64)), imgOff, imgOk, pin);
        Clicked.Bind(() => onSelect(index));
    }

    public void Show(FriendshipIntroduceData data, int index)
    {
        var isOpen = data.isUnlockArray[index];
        // A reward that is not open gets no picture. The first one is the villager's own icon, so
        // rewardList[0] is not used here.
        picture.Show(!isOpen ? null : index == 0 ? "icon_" + data.name : data.rewardList[index]);
        level.Text = $"{data.levelArray[index]}";
        imgOk.Active = data.isOkArray[index];
        imgOn.Active = pin.Active = false;
        // The shade covers rewards above the friendship's level: at level 4 the one for level 5 is
        // shaded, at level 5 no longer. The first is never shaded. The lock sits inside the shade
        // and shows only with it.
        imgOff.Active = index > 0 && data.level < data.levelArray[index];
        imgLock.Active = !isOpen;
    }

    public void Select(bool isSelected, bool isClaimable)
    {
        imgOn.Active = isSelected;
        pin.Active = isClaimable;
    }
}
