namespace Dunmere.Ui;

/// <summary>A few words from a character, with a present. The back key takes it rather than throwing it away.</summary>
public sealed class MsgChat : MsgBase<MsgChatUIArgs>
{
    Picture imgCharacter = null!;
    Label textDialog = null!;
    ItemSlot reward = null!;

    public override bool OnBackKey()
    {
        OnConfirm();
        return true;
    }

    protected override Node Layout() => Notice("msg/chat/title",
        Row(Theme.Gap, imgCharacter = Kit.Image(null, 260),
            Kit.Card("speech", 470, 240, textDialog = Kit.Text("", 32).Sized(420, 200))),
        reward = Kit.ItemSlot(140), Confirm("msg/claim"));

    protected override void Fill()
    {
        var present = Amount.Parse(data.reward);
        imgCharacter.Show("pic_" + data.character);
        textDialog.Text = data.content;
        reward.Show(present.Name, present.Count);
    }
}
