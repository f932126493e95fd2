namespace Dunmere.Ui;

/// <summary>The opening of a new game: four scenes with a subtitle and a voice line each, which can be skipped.</summary>
public sealed class UIOP : UIView, IBackKeyHandler
{
    const int LastPart = 4;
    const string Bed = "bgm_opening";
    const float FadeSeconds = 0.35f;

    /// <summary>By then the clouds that the callback sends have covered the screen.</summary>
    public const float LingerSeconds = 0.5f;

    Action? callback;
    string musicAfter = "";
    Label subtitle = null!;
    OpeningScene scene = null!;
    Widget veil = null!;

    public void Init(Action onEnd)
    {
        callback = onEnd;

        // The opening has its own soft bed under the voices, and hands the map's music back when it ends.
        musicAfter = Sound.Instance.BgmName;
        Sound.Instance.PlayBeforeMap(Bed);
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

    protected override Node Layout()
    {
        Node.DrawOver(DrawOrders.Opening);
        return Group("", scene = new OpeningScene(), veil = new Panel(PanelStyle.Flat(Theme.Cream)).Stretch(),
            Kit.Card("subtitle", 1400, 110, subtitle = Kit.Text().Sized(1330, 96)).At(Anchors.Bottom, 0, 28),
            Kit.SmallButton("ui/op/skip", Tone.Accent, OnSkip).Named("btn_skip").At(Anchors.TopRight, -32, -32))
            .Stretch().Set(page => page.BlocksPointer = true);
    }

    void PlayPart(int part)
    {
        if (callback == null) return;

        subtitle.Text = Texts.Get($"ui/op/part_{part}");
        Sound.Instance.PlayVoiceFX($"voice_op_{part}");
        scene.Play(part, part < LastPart ? () => FadeTo(part + 1) : OnEnd);
        veil.TweenFade(0, FadeSeconds);
    }

    /// <summary>
    /// Each part has pictures of its own, painted at the size of the window: once the veil hides the last, the next one
    /// is painted onto the same pages rather than beside it.
    /// </summary>
    void FadeTo(int part) => veil.TweenFade(1, FadeSeconds / 2).OnComplete(() =>
    {
        SpriteAtlas.ReleaseAll();
        PlayPart(part);
    });

    void OnEnd()
    {
        if (callback is not { } onEnd) return;

        callback = null;
        Sound.Instance.PlayBg(musicAfter);
        this.After(LingerSeconds, Discard);
        onEnd();
    }
}
