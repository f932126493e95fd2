/*
 * Plays one timed sequence for each OpenLevelUpUI event. OpenLevelUpUI builds a fresh scene
 * through Present and points the fields at its widgets; SwellBadge and Reveal then swap the old
 * level for the new one, while the banner unrolls and brings in the continue button. The energy
 * runs on a timer of its own and is granted by PayEnergy. AddUnlockInfo puts its cards into the
 * row of the current scene, so a showing must have begun before it is called.
 */
namespace Dunmere.Ui;

/// <summary>Celebrates a new account level, and pays its energy.</summary>
public sealed class UILevelUp : UICelebration
{
    const float BadgeSize = 400;
    const float EnergyDelay = 1, BannerDelay = 1.2f;

    Widget star = null!, banner = null!, rewardContainer = null!;
    Picture spotlightFX = null!, flashFX = null!;
    Label textLevel = null!;

    public override bool OnBackKey()
    {
        // Until the continue button has appeared, the key does nothing here.
        if (btnClose!.Active) CloseUI();
        return true;
    }

    /// <summary>Adds a card beside the energy for something that has become available.</summary>
    /// <param name="info">Its name and its level, such as "sawmill^2".</param>
    public void AddUnlockInfo(string info, float delay)
    {
        var (name, level) = Amount.Parse(info);
        var image = Kit.Icon(name, 124).CentredAt(Anchors.Top, 0, -84);
        var card = rewardContainer.AddChild(Kit.Card("levelup_unlock", 240, 220, image,
            Kit.Text(Texts.Format("ui/levelup/unlock_x", level), Theme.SmallSize).Sized(216, 44).At(Anchors.Bottom, 0, 18)));
        // The card starts at no size and pops up after the delay. Only then does its icon begin to
        // bob, 20 units up and back without end.
        card.Scale = Vector2.Zero;
        card.TweenScale(1, 0.3f).SetEase(Ease.OutBack).SetDelay(delay).OnComplete(() =>
            image.TweenLocalMoveY(image.LocalPosition.Y + 20, 1).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true));
    }

    protected override void Subscribe() => Listen(EventName.OpenLevelUpUI, OpenLevelUpUI);

    void OpenLevelUpUI(EventArgs e)
    {
        // The arguments are built before Present runs, so the fields already point at the new
        // widgets when the old scene is destroyed. The badge starts one level back: for level 5 it
        // reads 4 until Reveal.
        Present(0.3f,
            spotlightFX = Rays.Turning(900).CentredAt(Anchors.Centre, 0, 230).Hidden(),
            star = Group("star", Kit.Image("levelup_badge", BadgeSize),
                textLevel = Kit.Outlined($"{e.level - 1}", 132, Tone.Info),
                flashFX = Kit.Image("levelup_flash", BadgeSize)).CentredAt(Anchors.Centre, 0, 230),
            banner = Banner("ui/levelup/title", 620).CentredAt(Anchors.Centre, 0, 10),
            rewardContainer = Row("rewards", 24).CentredAt(Anchors.Centre, 0, -190),
            btnClose = Kit.Button("ui/continue", Tone.Go, CloseUI, 360).Named("btn_close").CentredAt(Anchors.Centre, 0, -390)
                .Hidden().Animated(AnimaEnableGameObject.UITransitAnimationType.ScaleSine));

        SwellBadge(e.level);
        // Only the width starts at zero, so the banner unrolls sideways. It is done after 1.2 +
        // 0.5 = 1.7 seconds, and then the button appears.
        banner.Scale = new Vector2(0, 1);
        banner.TweenScale(1, 0.5f).SetEase(Ease.OutBack).SetDelay(BannerDelay).OnComplete(() => btnClose.Active = true);

        // The energy is owed even if the page has gone by then.
        var (energy, container) = (e.intValue, rewardContainer);
        if (energy == 0) return;

        // The container is captured here because another level-up within the second would point
        // rewardContainer at a different row.
        UI.Instance.DelayReal(EnergyDelay).OnCompleted(GameSaver.Instance.Owe(() => PayEnergy(energy, container)));
    }

    /// <summary>
    /// The badge swells for 0.3 seconds, holds until 0.5 and shrinks for 0.2, so Reveal changes the
    /// number at about 0.7 seconds, behind the flash.
    /// </summary>
    void SwellBadge(int level)
    {
        flashFX.Alpha = 0;
        flashFX.TweenFade(1, 0.3f);
        UIVFXManager.Instance.PlayUIVFX("ui_spotlight1", star);
        star.TweenScale(1.6f, 0.3f).SetEase(Ease.OutSine);
        star.After(0.5f, () => star.TweenScale(1, 0.2f).SetEase(Ease.InSine).OnComplete(() => Reveal(level)));
    }

    void Reveal(int level)
    {
        flashFX.TweenFade(0, 0.15f);
        flashFX.TweenScale(1.5f, 0.15f);
        (spotlightFX.Active, textLevel.Text) = (true, $"{level}");
        UIVFXManager.Instance.PlayUIVFX("ui_spark_star1", star);
    }

    /// <summary>
    /// Only the slot depends on the row still being there; the energy is granted either way.
    /// </summary>
    static void PayEnergy(int energy, Widget container)
    {
        if (container.IsAlive) container.AddChild(new RewardSlot(new Amount(Currency.Energy, energy))).PopIn(0);
        Inventory.Instance.GainItem(Currency.Energy, Screen.Centre.X, Screen.Centre.Y, energy, isPlaySFX: false);
    }
}
