/*
 * Grants the small reward as soon as the window opens, so it does not depend on which button the
 * player takes. From there a watched video adds its energy and moves on by itself, the next button
 * moves on without it, and the home button hands over to MapSystem.
 */
namespace Dunmere.Maps;

/// <summary>Celebrates a finished map with a little energy, offers more for a video, and leads on or home.</summary>
public sealed class UIWin : UIBase
{
    const int ClearEnergy = 10;
    const int VideoEnergy = 50;

    BtnAds btnAds = null!;
    /// <summary>
    /// Kept from the opening, because the buttons run later and do not get the arguments.
    /// </summary>
    bool isEvent;

    protected override Node Layout()
    {
        var window = Kit.Window("main", 900, out var title, out btnClose,
            Group("banner", Rays.Turning(520), new Picture("win_portal").Sized(0, 330)),
            Kit.Caption("ui/win/hint").StretchX(),
            Row(gap: 32,
                Kit.Well("reward", 280, 132, Energy(ClearEnergy)),
                Kit.Well("", 480, 132, Row(gap: 16, Energy(VideoEnergy), btnAds = new BtnAds().Sized(250, Theme.ButtonHeight)))),
            Row(gap: 32,
                Kit.Button("ui/map/home", Tone.Info, OnHome, 280).Named("btn_home"),
                Kit.Button("ui/win/next", Tone.Go, OnNextLevel, 480).Named("btn_next")));
        title.Text = Texts.Get("ui/win/title");
        return window;
    }

    /// <summary>Unlike that of other pages it closes nothing, so that a stray click cannot cost the video offer.</summary>
    protected override Button CreateBackdrop() => Kit.Backdrop();

    protected override void Subscribe()
    {
        Listen<WinArgs>(EventName.OpenWinUI, OpenWinUI);
        Listen(EventName.CloseWinUI, CloseUI);
    }

    void OpenWinUI(WinArgs args)
    {
        SoundControl.PlaySFX("sfx_ui_win");
        OpenUI(args.functionCloseUI);
        isEvent = args.isEventLevel;
        // Granted once for each OpenWinUI event, so a win must send it only once. With the video
        // the total is 60.
        MapRewards.Grant(new Reward(Currency.Energy, ClearEnergy));
        btnAds.Init(AdsType.LevelClearBonus, OnVideoWatched);
    }

    void OnVideoWatched()
    {
        MapRewards.Grant(new Reward(Currency.Energy, VideoEnergy));
        OnNextLevel();
    }

    void OnNextLevel()
    {
        CloseUI();
        if (isEvent) EventMapSystem.Instance.Open();
        else MapSystem.Instance.OpenMap();
    }

    /// <summary>
    /// Goes through MapSystem after an event map too; only OnNextLevel tells the two kinds apart.
    /// </summary>
    void OnHome()
    {
        CloseUI();
        MapSystem.Instance.OnHome();
    }

    static StackPanel Energy(int amount) => Row(gap: 4, Kit.Icon(Currency.Energy, 76), Kit.Text($"+{amount}", Theme.TitleSize));
}
