namespace Dunmere.DevTools;

/// <summary>Two lines at the top of the screen: one that flashes at every save, one that is lit while a scene plays.</summary>
public sealed class DebugMessage : UIView
{
    const float FadeDelay = 0.1f, FadeSeconds = 0.9f;

    Label textSave = null!, textActing = null!;

    protected override Node Layout() => Row("indicators", 24,
        textSave = Kit.Outlined(Texts.Get("ui/debug/saved"), Theme.SmallSize).Named("text_save"),
        textActing = Kit.Outlined(Texts.Get("ui/debug/acting"), Theme.SmallSize, Tone.Accent).Named("text_acting"))
        .At(Anchors.Top, 0, -12);

    protected override void Subscribe()
    {
        textSave.Active = textActing.Active = false;
        Listen(EventName.OnSave, OnSave);
        Listen(EventName.OnActing, () => textActing.Active = true);
        Listen(EventName.EndActing, () => textActing.Active = false);
    }

    void OnSave()
    {
        textSave.KillTweens();
        textSave.Alpha = 1;
        textSave.Active = true;
        textSave.TweenFade(0, FadeSeconds).SetDelay(FadeDelay);
    }
}
