/*
 * Plays the banners one after another by chaining tasks: OnUnlockAnimation hangs each new
 * announcement on the task of the one before and keeps the newest in banners, so IsAnnouncing
 * stays true until the last queued one ends. An announcement waits out any plot, shows its banner
 * if the icon exists, and then reveals the button. The story's hints read IsAnnouncing to hold
 * back meanwhile.
 */
namespace Dunmere.Progression;

// The banners that announce a feature and lead the eye to its new button.
public sealed partial class FunctionUnlocker
{
    sealed record Announcement(string Icon, Widget Button, Func<Vector2> Point, bool IsInTray = false, Widget? Second = null)
    {
        public string Title { get; init; } = "ui/unlock/title";
    }

    Task banners = Task.CompletedTask;

    static UIBottom Bottom => UIBottom.Instance;

    static UILeft Left => UILeft.Instance;

    /// <summary>A banner is playing, or waits for its turn.</summary>
    public bool IsAnnouncing => !banners.IsCompleted;

    /// <summary>Plays a feature's banner, after any running plot or banner. Without one its button just appears.</summary>
    public void OnUnlockAnimation(string functionName)
    {
        banners = AnnounceAsync(banners, functionName);
        banners.Forget();
    }

    /// <summary>
    /// The name also picks the banner's text, so daily_map shows icon_map_rabbit_portal with the
    /// text ui/unlock/daily_map. A name without a case of its own falls back to the map button.
    /// </summary>
    static Announcement AnnouncementOf(string functionName) => functionName switch
    {
        "onboarding" => new("icon_onboarding", Left.objBtnOnboarding, () => Left.pointOnboarding),
        "travelogue" => new("icon_travelogue", Bottom.btnTravelogue, () => Bottom.pointTravelogue, IsInTray: true),
        "icon_brick_hammer" => new("icon_brick_hammer", Bottom.btnShop, () => Bottom.pointShop, Second: UITop.Instance.beauty),
        "quest_journey" => new("icon_quest", Left.objBtnSideQuest, () => Left.pointSideQuest),
        "card" => new("icon_card", Bottom.btnCard, () => Bottom.pointCard, IsInTray: true),
        "friendship" => new("icon_heart", Bottom.btnFriendship, () => Bottom.pointFriendship, IsInTray: true),
        "daily_map" => new("icon_map_rabbit_portal", Bottom.btnMap, () => Bottom.pointMap),
        "map" => new("icon_portal", Bottom.btnMap, () => Bottom.pointMap),
        "daily_quest" => new("daily_quest", Bottom.btnDailyQuest, () => Bottom.pointDailyQuest, IsInTray: true),
        "booster" => new("icon_bomb", Bottom.btnBooster, () => Bottom.pointBooster),
        "story_end" => new("chapter_trophy", Left.objMain, () => Left.PointOf(Left.objMain))
        {
            Title = "ui/unlock/story_end_title",
        },
        _ => new("", Bottom.btnMap, () => Bottom.pointMap),
    };

    async Task AnnounceAsync(Task previous, string functionName)
    {
        // The plot is checked only after the previous banner has ended, since one may have begun
        // in the meantime.
        await previous;
        if (PlotSystem.Instance.IsPlaying) await this.Until(() => !PlotSystem.Instance.IsPlaying);

        SoundControl.PlaySFX("sfx_ui_feature_unlock");
        var feature = AnnouncementOf(functionName);
        // The tray is unfolded before the banner plays, so that the button it leads to is out.
        if (feature.IsInTray) Bottom.OnUnfoldLeft();

        if (Catalogue.HasSprite(feature.Icon))
        {
            // The bar may show the button already, since the feature's flag is set.
            feature.Button.Scale = Vector2.Zero;
            var banner = new UnlockBanner(feature.Icon, Texts.Get(feature.Title), Texts.Get("ui/unlock/" + functionName));
            await UI.Instance.Node.AddChild(banner).PlayAsync(feature.Point);
        }
        Reveal(feature.Button);
        if (feature.Second is { } second) Reveal(second);
    }

    /// <summary>
    /// Starts from zero scale even if the button is already active, and the tween to 1 also undoes
    /// the hiding done before a banner.
    /// </summary>
    static void Reveal(Widget button)
    {
        (button.Active, button.Scale) = (true, Vector2.Zero);
        button.TweenScale(1, 0.3f).SetEase(Ease.OutBack);
    }
}
