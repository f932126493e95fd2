namespace Dunmere.Online;

/// <summary>
/// The end of a live event for a player on its board: the final place, the chest it earned, and the crowns counting by
/// the place's change. The claim button comes up once they have counted, and closes the window as it claims.
/// </summary>
public sealed class UIEventScoreboard : UIBase
{
    const float CountSeconds = 1, FirstPause = 1, SecondPause = 1;

    Widget container = null!;
    TextButton btnClaim = null!;
    Picture imgRank = null!;
    Label textRank = null!, textCrown = null!, textCrownIncrease = null!, textCrownDecrease = null!;
    RewardStrip chest = null!;
    Action? claim;

    protected override Node Layout()
    {
        var window = Kit.Window("main", 1100, out var title, out btnClose,
            Row(Theme.Gap,
                Group("rank", imgRank = Kit.Image(null, 200).CentredAt(Anchors.Centre),
                    textRank = Kit.Outlined("", Theme.HugeSize).CentredAt(Anchors.Centre, 0, 10)).Sized(220, 220),
                Column(12,
                    Kit.Caption("ui/eventscoreboard/crowns"),
                    Row(16, Kit.Icon("crown", 96), textCrown = Kit.Outlined("", Theme.HugeSize),
                        Group("change",
                            textCrownIncrease = Kit.Outlined("", Theme.TitleSize, Tone.Go).CentredAt(Anchors.Centre),
                            textCrownDecrease = Kit.Outlined("", Theme.TitleSize, Tone.Accent).CentredAt(Anchors.Centre))
                            .Sized(160, 80)),
                    Kit.SmallButton("ui/eventscoreboard/crown_board", Tone.Info, OnLeaderboard, 320).Named("btn_leaderboard"))),
            container = Kit.Well("container", 980, 220, chest = Kit.RewardStrip(150, 6)),
            Group("claim", btnClaim = Kit.Button("ui/eventscoreboard/claim", Tone.Go, OnClaim, 360).Named("btn_claim"))
                .Sized(360, Theme.ButtonHeight));
        title.Text = Texts.Get("ui/eventscoreboard/title");
        return window;
    }

    protected override void Subscribe() => Listen(EventName.OpenEventMapScoreboardUI, (Action<EventArgs>)OpenUI);

    public void OpenUI(EventArgs e)
    {
        // Closing without claiming leaves the scoreboard pending, for the next run to offer again.
        OpenUI(e.functionCloseUI ?? Close);
        textCrownIncrease.Active = textCrownDecrease.Active = btnClaim.Active = false;
        textRank.Text = $"{e.intValue}";
        imgRank.Show(e.stringValue);
        chest.Show(e.stringArray.Zip(e.intArray, (name, count) => new Amount(name, count)));
        claim = e.function;

        var (before, change) = (e.intValue2, e.intValue3);
        var target = Math.Max(0, before + change);
        textCrown.Text = $"{before}";
        CountAsync(before, change, target).Forget();
    }

    async Task CountAsync(int before, int change, int target)
    {
        await this.DelayReal(FirstPause);
        var shown = change < 0 ? textCrownDecrease : textCrownIncrease;
        shown.Text = change < 0 ? $"{change}" : $"+ {change}";
        shown.Active = true;

        await this.DelayReal(SecondPause);
        _ = this.TweenNumber(change, 0, CountSeconds, value => shown.Text = $"{(int)Math.Round(value)}").Unscaled()
            .OnComplete(() => shown.Active = false);
        _ = this.TweenNumber(before, target, CountSeconds, value => textCrown.Text = $"{(int)Math.Round(value)}").Unscaled()
            .OnComplete(() => btnClaim.Active = true);
    }

    /// <summary>Claims once: the window closes with it, so the chest cannot pay twice.</summary>
    public void OnClaim()
    {
        var step = claim;
        claim = null;
        CloseUI();
        step?.Invoke();
    }

    public void Close() => CloseUI();

    public void OnLeaderboard() => PopupManager.Instance.OnLeaderboardCrown();
}
