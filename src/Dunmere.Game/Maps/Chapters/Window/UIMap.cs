/*
 * Answers the map system's events. OpenMapUI sets what holds for the whole opening, such as the
 * buttons and the replay counter, while RefreshMapUI redraws what belongs to one page: title,
 * arrows, star chest and slots. A page turn goes the other way, from OnArrow to MapSystem, and the
 * container that holds the slots then slides in. Later steps find a slot by index or name among
 * the container's children, so they only reach the page drawn last.
 */
namespace Dunmere.Maps;

/// <summary>The chapter map: a sea with one island for each map of a chapter. It only draws what the map system sends.</summary>
public sealed partial class UIMap : UIBase
{
    const float SlideDistance = 300;
    const float SlideSeconds = 0.3f;
    const float StarFlightSeconds = 1;
    const float SecondsBetweenStars = 0.2f;

    static MapSystem Maps => MapSystem.Instance;

    IEnumerable<MapSlotView> Slots => container.Children.OfType<MapSlotView>();

    protected override void Subscribe()
    {
        Listen<MapArgs>(EventName.OpenMapUI, OpenMapUI);
        Listen<MapArgs>(EventName.RefreshMapUI, RefreshMapUI);
        Listen<MapArgs>(EventName.UnlockMapUI, args => Slots.ElementAtOrDefault(args.slotIndex)?.PlayUnlock());
        Listen(EventName.UnlockChapterMapUI, OnUnlockChapterUI);
        Listen(EventName.ClouseMapUI, CloseMapUI);
        Listen(EventName.ArrowMap, ArrowMap);
    }

    public override void CloseActivePage() => Maps.CloseUI();

    void OpenMapUI(MapArgs args)
    {
        OpenUI(args.functionCloseUI);
        clouds.Part();
        btnDaily.Active = btnStarLevel.Active = GameData.functionUnlock.unlockDailyMap;
        btntempMap.Active = args.isTempMapOn;
        btntempMap.Clicked.Replace(() => args.function?.Invoke());
        replayCounter.Init(args.cooldown);
        PinManager.Instance.CheckChapterBonusPin();
    }

    void CloseMapUI()
    {
        CloseUI();
        HintSystem.Instance.CloseHint();
    }

    void RefreshMapUI(MapArgs page)
    {
        // The page after the last chapter is the coming one. With 5 chapters, page 5 still has a
        // right arrow but no next chapter, and page 6 shows the coming panel with only the left
        // arrow.
        var isChapter = page.selectedChapterID <= page.totalChapter;
        var hasNextChapter = page.selectedChapterID < page.totalChapter;
        arrowLeft.Active = page.selectedChapterID > 1;
        arrowRight.Active = ribbon.Active = isChapter;
        coming.Active = !isChapter;
        textTitle.Text = Texts.Format("ui/map/chapter", page.selectedChapterID);
        bannerChapterClear.Active = hasNextChapter && page.isOnProgressChapter && page.slots.All(slot => slot.IsComplete);
        ShowStarChest(GameData.userProfile.starToken);
        ShowSlots(page);
        if (hasNextChapter) FlyStars(page.getStarNum);
    }

    void ShowStarChest(int tokens)
    {
        barStarBonus.Show(tokens, MapSystem.TokensPerChest);
        fxStarBonus.Active = tokens >= MapSystem.TokensPerChest;
        // The pulse loops without end, so the old one is stopped, and the scale it left behind
        // reset, before a refresh may start another.
        transStarBonusIcon.KillTweens();
        transStarBonusIcon.Scale = Vector2.One;
        if (fxStarBonus.Active) transStarBonusIcon.TweenScale(1.2f, 1).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
    }

    void ShowSlots(MapArgs page)
    {
        container.DestroyChildren();
        container.AddChild(MapSlotView.Route(page.slots));
        for (var i = 0; i < page.slots.Count; i++) container.AddChild(new MapSlotView(page, i));

        scroll.CentreContent();
        // Takes the unlocked slots to stand first: 3 unlocked scroll to index 2. With none the
        // index is -1, which finds nothing, and the view goes to the start.
        if (Slots.ElementAtOrDefault(page.slots.Count(slot => slot.IsUnlocked) - 1) is { } furthest) scroll.ScrollTo(furthest);
        else scroll.ScrollTo(0);
    }

    void FlyStars(int count)
    {
        for (var i = 0; i < count; i++)
        {
            UIVFXManager.Instance.PlayFlyerToTargetFX(StarSystem.Star, scroll.Centre, transStarBonusIcon.Centre,
                StarFlightSeconds, i * SecondsBetweenStars, () => SoundControl.PlaySFX("sfx_collect_star"));
        }
    }

    void OnArrow(bool isRight)
    {
        if (!(isRight ? arrowRight : arrowLeft).Active) return;

        HintSystem.Instance.CloseHint();
        Maps.OnChangePage(isRight);
        SwitchChapterAnimation(isRight);
    }

    void SwitchChapterAnimation(bool isRight)
    {
        // A quick second turn would otherwise leave two sets of tweens pulling at the same
        // container.
        container.KillTweens();
        container.Alpha = 0;
        container.LocalPosition = new Vector2(isRight ? SlideDistance : -SlideDistance, 0);
        container.TweenFade(1, SlideSeconds);
        container.TweenLocalMoveX(0, SlideSeconds);
    }

    void OnUnlockChapterUI()
    {
        SwitchChapterAnimation(isRight: true);
        var first = Slots.FirstOrDefault();
        // The delay outlasts the 0.3 second slide, so the island is in place before its unlock
        // plays.
        first?.After(0.5f, first.PlayUnlock);
    }

    void ArrowMap(EventArgs e)
    {
        var target = e.boolValue ? btnHome : Slots.FirstOrDefault(slot => slot.Name == e.stringValue)?.Island;
        if (target == null) return;

        // Scrolling moves the islands, so it comes before the centre is read.
        if (!e.boolValue) scroll.ScrollTo(target);
        HintSystem.Instance.ArrowTraget(target.Centre);
    }
}
