namespace Dunmere.Maps;

/// <summary>Celebrates a finished map with a little energy, offers more for a video, and leads on or home.</summary>
public sealed class UIWin : UIBase
{
    const int ClearEnergy = 10;
    const int VideoEnergy = 50;

    Widget window = null!;
    BtnAds btnAds = null!;
    bool isEvent;

    protected override Node Layout()
    {
        var video = Kit.Button("", Tone.Gem, width: 300).Named("btn_ad").With(Kit.Image("hud_ad", 96).CentredAt(Anchors.Left, 14, 6));
        video.Text = $"+{VideoEnergy}<sprite=icon_energy>";
        btnAds = video.Add<BtnAds>();
        window = Kit.Window("main", 900, out var title, out btnClose,
            Group("banner", Rays.Turning(520), new Picture("win_portal").Sized(0, 330)),
            Kit.Caption("ui/win/hint").StretchX(),
            Row(gap: 56, Kit.ItemSlot(132).Show(Currency.Energy, $"+{ClearEnergy}"), video),
            Row(gap: 32,
                Kit.Button("ui/map/home", Tone.Info, OnHome, 280).Named("btn_home"),
                Kit.Button("ui/win/next", Tone.Go, OnNextLevel, 400).Named("btn_next")));
        title.Text = Texts.Get("ui/win/title");
        return Group("", Kit.Backdrop(), window).Stretch();
    }

    protected override void Subscribe()
    {
        Listen<WinArgs>(EventName.OpenWinUI, OpenWinUI);
        Listen(EventName.CloseWinUI, CloseWinUI);
    }

    void OpenWinUI(WinArgs args)
    {
        SoundControl.PlaySFX("sfx_ui_win");
        OpenUI(args.functionCloseUI);
        PlayShowPlanelAnimation(window);
        isEvent = args.isEventLevel;
        MapRewards.Grant(new Reward(Currency.Energy, ClearEnergy));
        btnAds.Init(AdsType.LevelClearBonus, OnVideoWatched, null);
    }

    void CloseWinUI()
    {
        CloseUI();
        KillCloseListener();
    }

    void OnVideoWatched()
    {
        MapRewards.Grant(new Reward(Currency.Energy, VideoEnergy));
        OnNextLevel();
    }

    void OnNextLevel()
    {
        CloseWinUI();
        if (isEvent) EventMapSystem.Instance.Open();
        else MapSystem.Instance.OpenMap();
    }

    void OnHome()
    {
        CloseWinUI();
        MapSystem.Instance.OnHome();
    }
}
