using static Dunmere.DevTools.DebugWidgets;

namespace Dunmere.DevTools;

/// <summary>The tab of the video stand-in, whose state it shows.</summary>
public sealed class DebugAdNetwork : UIView
{
    Label textState = null!;

    protected override Node Layout() => Page(
        textState = Kit.Text().Named("text_state"),
        Buttons(Act("ad_network", OnDebugAdNetwork)));

    protected override void OnEnable() => OnDebugAdNetwork();

    /// <summary>The stand-in has no test tool of its own, so this shows what it holds.</summary>
    public void OnDebugAdNetwork() =>
        textState.Text = Texts.Get(ADManager.Instance.IsReady ? "ui/debug/ad_ready" : "ui/debug/ad_not_ready");
}
