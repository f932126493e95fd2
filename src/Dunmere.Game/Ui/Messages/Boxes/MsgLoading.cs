namespace Dunmere.Ui;

/// <summary>Holds the player back while the game waits for something.</summary>
public sealed class MsgLoading : MsgBase
{
    public override bool MustStay => Game.Instance.isHoldLoading;

    protected override Node Layout() =>
        Group("spinner", Kit.Image("msg_spinner", 160).Animated(AnimaEnableGameObject.UITransitAnimationType.Rotate));

    protected override void Subscribe() => Listen(EventName.OnCloseMessageLoadingUI, OnClose);
}
