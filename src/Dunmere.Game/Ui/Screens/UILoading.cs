/*
 * Shows the title scenery with a spinner, and is opened and closed by the two loading events
 * alone.
 */
namespace Dunmere.Ui;

/// <summary>Covers the screen while the game restarts.</summary>
public sealed class UILoading : UIBase
{
    public override UIPageType type => UIPageType.Normal;

    protected override Node Layout()
    {
        // Raises the page to the loading draw order, rather than leaving it at its place among its
        // siblings.
        Node.DrawOver(DrawOrders.Loading);
        return Group("", new TitleScenery(), TitleScenery.Logo(),
            Kit.Image("msg_spinner", 96).CentredAt(Anchors.Bottom, 0, 106)
                .Animated(AnimaEnableGameObject.UITransitAnimationType.Rotate))
            .Stretch();
    }

    protected override void Subscribe()
    {
        Listen(EventName.OnLoadingUI, OpenUI);
        Listen(EventName.CloseLoadingUI, CloseUI);
    }
}
