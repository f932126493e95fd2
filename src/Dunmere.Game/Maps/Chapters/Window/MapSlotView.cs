namespace Dunmere.Maps;

/// <summary>One map on the chapter map: an island, named after the map, whose child "main" travels there.</summary>
sealed class MapSlotView : Widget
{
    const float Pitch = 400;

    /// <summary>The islands lie this far above and below their line in turn.</summary>
    const float Swing = 125;

    /// <summary>Their line lies this far above the middle, which keeps their stars clear of the buttons below.</summary>
    const float Lift = 60;

    const float RouteDrop = 30;
    const int DotsPerLeg = 15;

    /// <summary>How far below the island the countdown of a replayed map hangs, clear of its stars.</summary>
    const float TimerDrop = -118;

    static readonly SKColor lockedTint = new(178, 186, 200);

    readonly Picture icon, closedLock, openLock;
    readonly Widget star;

    public MapSlotView(MapArgs page, int index) : base(page.slots[index].Map.mapName)
    {
        var slot = page.slots[index];
        var isReached = page.isOnProgressChapter && index == page.currentMapID - 1;
        var isPassed = slot.IsComplete || (page.isOnProgressChapter && index < page.currentMapID - 1);
        var isPlot = slot.Map.IsPlotMap();

        Size = new Vector2(Pitch, 2 * (Swing + Lift) + 420);
        Island = AddChild(Kit.Tappable("main", () => page.functionString?.Invoke(Name),
            new Picture("chapter_shallows", "frame").Sized(500, 0).CentredAt(Anchors.Centre, 0, -62),
            Rays.Turning(560).ShownIf(isReached && !isPassed),
            icon = Kit.Icon(slot.Map.iconName, 0).Named("icon").Sized(400, 0).CentredAt(Anchors.Centre),
            NamePlate($"{page.selectedChapterID}-{index + 1}", slot, isPassed).CentredAt(Anchors.Bottom, 0, 6),
            star = Stars(slot).ShownIf(slot.IsUnlocked && !isPlot).CentredAt(Anchors.Bottom, 0, -62),
            Kit.Icon(StarSystem.BonusBox, 64).Named("gacha").ShownIf(!isPlot).CentredAt(Anchors.Bottom, -104, 10),
            Kit.Image("chapter_story", 88).Named("story").ShownIf(isPlot).CentredAt(Anchors.Bottom, 0, -62),
            closedLock = Padlock("lock", "chapter_lock").ShownIf(!slot.IsUnlocked),
            openLock = Padlock("lock_open", "chapter_lock_open").Hidden()));
        Island.Sized(360, 340).CentredAt(Anchors.Centre, 0, HeightOf(index));
        icon.Tint = slot.IsUnlocked ? Theme.White : lockedTint;
        if (slot.ReplaySeconds is { } seconds) Island.AddChild(Timer(seconds));
        if (slot.Map.iconHint != "" && !slot.IsComplete) Island.AddChild(Friend(slot.Map.iconHint));

        Island.Scale = Vector2.Zero;
        Island.TweenScale(1, 0.25f).SetDelay(index * 0.03f).SetEase(Ease.OutBack);
    }

    public Button Island { get; }

    /// <summary>The dotted sea route from island to island; it is bright as far as the player may sail.</summary>
    public static Widget Route(IReadOnlyList<MapSlot> slots)
    {
        var route = new Widget("path").At(Anchors.Left);
        for (var dot = 0; dot < (slots.Count - 1) * DotsPerLeg; dot++)
        {
            var legs = (float)dot / DotsPerLeg;
            var place = new Vector2((legs + 0.5f) * Pitch, HeightOf(legs) - RouteDrop);
            route.AddChild(Kit.Image("chapter_dot", 22).CentredAt(Anchors.Centre, place.X, place.Y))
                .Alpha = slots[(int)legs + 1].IsUnlocked ? 1 : 0.45f;
        }
        return route;
    }

    /// <summary>The lock rattles and drops, and the island springs to life.</summary>
    public void PlayUnlock()
    {
        const float Delay = 0.2f, RattleSeconds = 1;

        SoundControl.PlaySFX("sfx_ui_map_unlock");
        (icon.Tint, star.Scale, closedLock.Active) = (lockedTint, Vector2.Zero, true);
        closedLock.TweenShake(RattleSeconds, 20).SetDelay(Delay).OnComplete(DropLock);
        Island.Sequence().Pause(0.8f)
            .Append(Island.TweenScale(new Vector2(1.2f, 0.8f), 0.2f))
            .Call(() => Island.AddChild(Effects.CreateWidget("unlock_map")!).DestroyWhenFinished = true)
            .Append(Island.TweenScale(1, 0.2f).SetEase(Ease.OutBack))
            .Append(star.TweenScale(1, 0.3f));
    }

    void DropLock()
    {
        (closedLock.Active, openLock.Active, icon.Tint) = (false, true, Theme.White);
        openLock.TweenLocalMoveY(openLock.LocalPosition.Y - 60, 0.3f).SetEase(Ease.InSine);
        openLock.TweenFade(0, 0.25f).SetDelay(0.25f).OnComplete(() => openLock.Active = false);
    }

    static float HeightOf(float index) => Lift + Swing * MathF.Cos(index * MathF.PI);

    static Picture Padlock(string name, string sprite) => Kit.Image(sprite, 130).Named(name).CentredAt(Anchors.Centre, 0, -20);

    static Panel NamePlate(string number, MapSlot slot, bool isPassed)
    {
        var tone = isPassed ? Tone.Go : slot.IsUnlocked ? Tone.Accent : Tone.Plain;
        return new Panel(Theme.Button(tone)).Sized(156, 72).Padded(new Insets(0, 0, 0, 6)).With(
            Kit.Outlined(number, Theme.ButtonSize, tone),
            Kit.Tick(60).ShownIf(isPassed).CentredAt(Anchors.Right, 12, 8));
    }

    static StackPanel Stars(MapSlot slot) =>
        Row("star", gap: 0, new Picture($"icon_three_star_{slot.Stars}", "image").Sized(132, 0));

    static StackPanel Timer(int seconds)
    {
        // Under the stars: the hint arrow that leads to a replayed map comes down from above.
        var timer = Kit.Countdown(out var time).Named("timer").CentredAt(Anchors.Bottom, 0, TimerDrop);
        time.Add<UITextCounter>().Init(seconds);
        return timer;
    }

    static Button Friend(string character) =>
        Kit.Tappable("character", () => Toast.Show("Meet a new friend."), Kit.Icon(character, 88))
            .Styled(Theme.CardOf(Theme.Wood, Theme.Cream, Theme.DeepCream, 54)).Sized(108).CentredAt(Anchors.TopRight, -16, -44);
}
