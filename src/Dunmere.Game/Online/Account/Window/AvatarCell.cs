/*
 * Draws one avatar of the picker from the values that Show is given, and passes a tap on to
 * UserAccountSystem by its index.
 */
namespace Dunmere.Online;

/// <summary>One avatar of the picker: its portrait, faded and locked until it is unlocked, framed while chosen.</summary>
public sealed class AvatarCell : Button
{
    public static readonly Vector2 CellSize = new(176, 176);
    /// <summary>
    /// About half of the full 255, so a locked portrait stays recognisable.
    /// </summary>
    const byte LockedAlpha = 128;

    readonly Picture avatarImg;
    readonly Picture lockImg;
    readonly Badge pin;

    public AvatarCell()
    {
        Size = CellSize;
        this.Sounding().With(
            avatarImg = Kit.Icon(null, 136).Named("avatar"),
            lockImg = Kit.Lock(56).CentredAt(Anchors.BottomRight, -30, 30),
            pin = Kit.Badge());
    }

    public void Show(int index, string avatar, bool isUnlock, bool isChosen, bool isNew)
    {
        Name = avatar;
        Style = isChosen ? Theme.SelectedCard : isUnlock ? Theme.Card : Theme.Well;
        avatarImg.Show(UserAccountSystem.IconOf(avatar));
        avatarImg.Tint = isUnlock ? Theme.White : Theme.White.WithAlpha(LockedAlpha);
        lockImg.Active = !isUnlock;
        pin.Active = isNew;
        // The list reuses cells, so the handler of the former index must go. Locked cells keep
        // theirs too, and OnChangeAvatar answers them with a message.
        Clicked.Replace(() => UserAccountSystem.Instance.OnChangeAvatar(index));
    }
}
