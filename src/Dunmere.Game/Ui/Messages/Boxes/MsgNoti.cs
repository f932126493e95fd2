namespace Dunmere.Ui;

/// <summary>Says for a few seconds that a craft is done, without stopping play. A click leads to it.</summary>
public sealed class MsgNoti : MsgBase<MsgNotiUIArgs>
{
    const float FadeSeconds = 0.4f, StaySeconds = 5;

    Picture image = null!;

    protected override bool IsModal => false;

    public override bool OnBackKey() => false;

    protected override Node Layout() =>
        Kit.Tappable("btn_confirm", OnConfirm,
            Row(16, image = Kit.Icon(null, 84), Kit.Text(Texts.Get("msg/noti/ready")), Kit.Image("hud_chevron", 40)))
            .Styled(Theme.DoneCard).Padded(new Insets(24, 12)).At(Anchors.Bottom, 0, 200);

    protected override void Fill()
    {
        image.ShowIcon(data.imageName);
        Node.Alpha = 0;
        Node.TweenFade(1, FadeSeconds);
        this.After(StaySeconds, () => Node.TweenFade(0, FadeSeconds).OnComplete(OnClose));
    }
}
