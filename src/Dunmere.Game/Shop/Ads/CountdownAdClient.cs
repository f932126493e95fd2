namespace Dunmere.Shop;

/// <summary>Stands in for an advert network: every video is a short countdown.</summary>
public sealed class CountdownAdClient : IAdClient
{
    public bool IsReady { get; private set; }

    public void Load(Action<bool> done)
    {
        IsReady = true;
        done(true);
    }

    public void Show(Action displayed, Action<AdOutcome> ended)
    {
        IsReady = false;
        UIView.Mount(new MsgVideo(ended), "msg_video", UI.Instance.messagePage.Node);
        displayed();
    }
}
