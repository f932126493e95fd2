namespace Dunmere.Ui;

/// <summary>The opening of a new game: four parts with a subtitle and a voice line each, which can be skipped.</summary>
public sealed class UIOP : UIView, IBackKeyHandler
{
    const int Parts = 4;
    const float SecondsPerPart = 4;

    /// <summary>By then the clouds that the callback sends have covered the screen.</summary>
    const float LingerSeconds = 0.5f;

    Action? callback;
    Label subtitle = null!;

    public void Init(Action onEnd)
    {
        callback = onEnd;
        PlayPart(1);
    }

    public void OnSkip()
    {
        Sound.Instance.StopVoice();
        OnEnd();
    }

    public bool OnBackKey()
    {
        OnSkip();
        return true;
    }

    // TODO(opening): stage the four parts.
    protected override Node Layout()
    {
        Node.DrawOver(DrawOrders.Opening);
        return Group("", new TitleScenery(),
            Kit.Card("subtitle", 1300, 130, subtitle = Kit.Text().Sized(1220, 110)).At(Anchors.Bottom, 0, 40),
            Kit.SmallButton("ui/op/skip", Tone.Accent, OnSkip).Named("btn_skip").At(Anchors.TopRight, -32, -32)).Stretch();
    }

    void PlayPart(int part)
    {
        subtitle.Text = Texts.Get($"ui/op/part_{part}");
        Sound.Instance.PlayVoiceFX($"voice_op_{part}");
        this.After(SecondsPerPart, part < Parts ? () => PlayPart(part + 1) : OnEnd);
    }

    void OnEnd()
    {
        if (callback is not { } onEnd) return;

        callback = null;
        this.StopRoutines();
        this.After(LingerSeconds, Discard);
        onEnd();
    }
}
