namespace Dunmere.Progression;

// The banners that announce a feature and lead the eye to its new button.
public sealed partial class FunctionUnlocker
{
    sealed record Announcement(string Icon, Widget Button, Func<Vector2> Point, bool IsInTray = false, Widget? Second = null);

    Task banners = Task.CompletedTask;

    static UIBottom Bottom => UIBottom.Instance;

    static UILeft Left => UILeft.Instance;

    /// <summary>Plays a feature's banner, after any that is still playing. Without one its button just appears.</summary>
    public void OnUnlockAnimation(string functionName)
    {
        banners = AnnounceAsync(banners, functionName);
        banners.Forget();
    }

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
        _ => new("", Bottom.btnMap, () => Bottom.pointMap),
    };

    static async Task AnnounceAsync(Task previous, string functionName)
    {
        await previous;
        SoundControl.PlaySFX("sfx_ui_feature_unlock");
        var feature = AnnouncementOf(functionName);
        if (feature.IsInTray) Bottom.OnUnfoldLeft();

        if (Catalogue.HasSprite(feature.Icon))
        {
            var banner = UI.Instance.Node.AddChild(new UnlockBanner(feature.Icon, Texts.Get("ui/unlock/" + functionName)));
            await banner.PlayAsync(feature.Point);
        }
        Reveal(feature.Button);
        if (feature.Second is { } second) Reveal(second);
    }

    static void Reveal(Widget button)
    {
        (button.Active, button.Scale) = (true, Vector2.Zero);
        button.TweenScale(1, 0.3f).SetEase(Ease.OutBack);
    }
}
