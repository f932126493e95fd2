/*
 * Builds the redeem popup: a message, the reward strip, the digit pad with its confirm button, and
 * a community link. The three groups are kept in fields so that the other methods can show or hide
 * each as a whole.
 */
namespace Dunmere.Shop;

public sealed partial class PopupRedeem
{
    const int Digits = 10, DigitsPerRow = 5;

    readonly List<TextButton> digits = [];
    Label text = null!;
    RewardStrip containerReward = null!;
    Widget objGroupReward = null!, objGroupNumber = null!, objGroupCommunity = null!, objBtnConfirm = null!;

    protected override Node Layout() => Window("popup/redeem/title", 860,
        text = Kit.Text("", Theme.ButtonSize).Named("message").Sized(740, 0),
        objGroupReward = Column("rewards", 8, containerReward = Kit.RewardStrip(120, 5)),
        objGroupNumber = Column("pad", 18,
            new GridPanel(DigitsPerRow, gap: 14, "digits").With(Enumerable.Range(0, Digits).Select(Digit)),
            objBtnConfirm = Kit.Button("popup/redeem/confirm", Tone.Go, OnMatch).Named("btn_confirm")),
        objGroupCommunity = Column("community", 0,
            Links.Button("popup/redeem/community", Tone.Info, Game.Instance.Settings.CommunityLink).Named("btn_community")));

    /// <summary>
    /// Buttons join the list in the order 0 to 9, so digits[7] is the button for 7. OnSelect and
    /// Deselect rely on that.
    /// </summary>
    TextButton Digit(int index) => Kit.SmallButton("", Tone.Plain, () => OnSlot(index), 110)
        .Named($"digit_{index}").Set(button => button.Text = $"{index}").Set(digits.Add);
}
