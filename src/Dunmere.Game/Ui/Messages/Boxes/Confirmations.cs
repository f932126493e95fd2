namespace Dunmere.Ui;

/// <summary>Tells the player something. Its one button is the only way on, so the back key presses it too.</summary>
public sealed class MsgGeneric : MsgBase<MsgGenericUIArgs>
{
    Label textMessage = null!;

    public override bool MustStay => true;

    public override bool OnBackKey()
    {
        OnConfirm();
        return true;
    }

    protected override Node Layout() =>
        Notice("msg/notice", Kit.Icon(UserCharacter.Hero, 150), textMessage = Paragraph(), Confirm("msg/ok"));

    protected override void Fill() => textMessage.Text = data.text;
}

/// <summary>Asks before something that cannot be undone.</summary>
public sealed class MsgWarning : MsgBase<MsgWarningUIArgs>
{
    Label textMessage = null!;

    protected override Node Layout() => Offer("msg/warning", Kit.Image("msg_warning", 150), textMessage = Paragraph(),
        Row(32, Kit.Button("msg/cancel", Tone.Plain, OnClose).Named("btn_cancel"), Confirm("msg/confirm", Tone.Danger)));

    protected override void Fill() => textMessage.Text = data.text;
}

/// <summary>Asks whether to travel to another map.</summary>
public sealed class MsgTravel : MsgBase<MsgTraveelUIArgs>
{
    Picture image = null!;

    protected override Node Layout() =>
        Offer("msg/travel/title", image = Kit.Icon(null, 280), Paragraph("msg/travel/text"), Confirm("msg/travel/go"));

    protected override void Fill() => image.ShowIcon(data.imageName);
}

/// <summary>Asks whether to leave a finished chapter behind.</summary>
public sealed class MsgCloseChapter : MsgBase
{
    protected override Node Layout() =>
        Offer("msg/close_chapter/title", Kit.Image("hud_map", PictureSize), Paragraph("msg/close_chapter/text"),
            Confirm("msg/confirm"));
}

/// <summary>Asks before coins or gems are spent.</summary>
public sealed class MsgSpend : MsgBase<MsgSpendUIArgs>
{
    ItemSlot price = null!;

    protected override Node Layout() =>
        Offer("msg/spend/title", price = Kit.ItemSlot(180), Paragraph("msg/spend/text"), Confirm("msg/confirm"));

    protected override void Fill() => price.Show(data.target, data.num);
}

/// <summary>Hands over the day's free item.</summary>
public sealed class MsgFreeItem : MsgBase<MsgFreeItemUIArgs>
{
    ItemSlot gift = null!;

    protected override Node Layout() =>
        Offer("msg/free_item/title", gift = Kit.ItemSlot(180), Paragraph("msg/free_item/text"), Confirm("msg/claim"));

    protected override void Fill() => gift.Show(data.targetItem, data.rewardNum);
}
