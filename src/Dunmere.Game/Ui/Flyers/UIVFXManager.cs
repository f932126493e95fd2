namespace Dunmere.Ui;

/// <summary>
/// Flies the icons of gained items to the counters that stand for them. Granting the items is up to the caller.
/// </summary>
public sealed class UIVFXManager : Singleton<UIVFXManager>
{
    public const int MostIcons = 10;

    const int MostIdleFlyers = 200;
    const float FlyerSize = 96;
    const float DefaultEffectSeconds = 2;
    const float SecondsBetweenIcons = 0.1f;

    /// <summary>A share of the sum of both ends, not of the way between them: arcs sag towards the lower left.</summary>
    const float ControlShare = 0.35f;

    static readonly Dictionary<string, ColorType> TextColors = new()
    {
        [Currency.Coin] = ColorType.Gold, [Currency.Energy] = ColorType.Blue,
        [Currency.Gem] = ColorType.Violet, [Currency.Beauty] = ColorType.Pink,
    };

    readonly Stack<Picture> idle = [];

    /// <summary>The icons on their way to a counter, with what each does on arrival.</summary>
    readonly Dictionary<Picture, Action?> homing = [];

    /// <summary>
    /// While the top bar is away, for a dialog or a page that covers the screen, a gain would fly over what covers it to a
    /// counter that is not there: it arrives at once instead.
    /// </summary>
    static bool IsGrounded => UITop.Exists && UITop.Instance.IsAway;

    /// <summary>Brings every icon on its way to a counter home at once, before something opens over its path.</summary>
    public void LandAll()
    {
        foreach (var (flyer, callback) in homing.ToList()) Land(flyer, callback);
    }

    /// <summary>
    /// Pops up to ten icons out of a point and flies them to their counter. The callback runs as each arrives.
    /// </summary>
    public void PlayCollectItemFX(string targetName, Vector2 spawmPoint, int num,
        FlyerAnimationType animType = FlyerAnimationType.Generic, bool isWorldSpace = false, bool isPlaySFX = true,
        Action? callback = null)
    {
        if (num <= 0) return;

        if (isPlaySFX) SoundControl.PlaySFX(GetSoundFXName(targetName));
        if (IsGrounded)
        {
            for (var icon = 0; icon < Math.Min(num, MostIcons); icon++) callback?.Invoke();
            return;
        }

        var flyer = Take(targetName, isWorldSpace ? Stage.Camera.WorldToCanvas(spawmPoint) : spawmPoint);
        var target = GetPoint(targetName);
        homing[flyer] = callback;
        FlyerLegs.PopOut(flyer, animType).OnComplete(() => FlyHome(flyer, target, callback));

        var left = Math.Min(num, MostIcons) - 1;
        if (left > 0)
            this.After(SecondsBetweenIcons,
                () => PlayCollectItemFX(targetName, spawmPoint, left, animType, isWorldSpace, isPlaySFX, callback));
    }

    /// <summary>Flies one icon straight from one canvas point to another.</summary>
    public void PlayFlyerToTargetFX(string targetName, Vector2 origin, Vector2 targetPos, float flyTime, float delay = 0,
        Action? callback = null) =>
        Launch(targetName, origin, callback, flyer => flyer.TweenMove(targetPos, flyTime).SetDelay(delay));

    /// <summary>
    /// Flies one icon along a curve through the point halfway between both ends moved by <paramref name="bend"/>.
    /// </summary>
    public void PlayFlyerAlongCurveFX(string targetName, Vector2 origin, Vector2 targetPos, Vector2 bend, float flyTime,
        Action? callback = null) =>
        Launch(targetName, origin, callback, flyer => flyer.TweenPath([(origin + targetPos) / 2 + bend, targetPos], flyTime));

    /// <summary>Pops an icon up and shrinks it on its way, which easing in on a sine speeds up towards the end.</summary>
    void Launch(string targetName, Vector2 origin, Action? callback, Func<Picture, Tween> flight)
    {
        var flyer = Take(targetName, origin);
        flyer.TweenScale(1, 0.3f).SetEase(Ease.OutBack);
        flyer.TweenScale(0.5f, 0.5f).SetDelay(0.5f);
        flight(flyer).SetEase(Ease.InSine).OnComplete(() => Land(flyer, callback));
    }

    /// <summary>Flies one icon with its amount written under it, in an arc.</summary>
    public void PlayFlyerFloatingTextToTargetFX(string targetName, Vector2 origin, Vector2 targetPos, int num, bool isUISpace,
        float flyTime, float delay = 0, Action? callback = null)
    {
        var start = isUISpace ? origin : Stage.Camera.WorldToCanvas(origin);
        var flyer = Take(targetName, start).With(Kit.Outlined($"+{num}").CentredAt(Anchors.Centre, 0, -60));
        flyer.TweenScale(1, 0.3f).SetEase(Ease.OutBack).SetDelay(delay);
        flyer.TweenPath([start, ControlShare * (start + targetPos) + new Vector2(200, -80), targetPos], flyTime)
            .SetEase(Ease.InSine).SetDelay(delay + 0.5f).OnComplete(() => Land(flyer, callback));
    }

    /// <summary>Throws one icon out of a chest, to fall away beside it.</summary>
    public void PlayQuickTapChestFX(string targetName, Vector2 origin)
    {
        var flyer = Take(targetName, origin);
        var end = origin + new Vector2(FlyerLegs.EitherWay(0, 500), -200);
        flyer.Scale = new Vector2(0.2f);
        flyer.TweenScale(1, 0.2f).SetEase(Ease.OutSine);
        flyer.TweenPath([origin, (origin + end) / 2 + new Vector2(0, 250), end], 0.5f)
            .OnComplete(() => flyer.TweenScale(0, 0.5f).SetEase(Ease.InBack).OnComplete(() => Land(flyer, null)));
    }

    /// <summary>Lets a gained amount rise from a point of the map and fade, in the colour of its currency.</summary>
    public void OnFloatingText(string target, int num, Vector2 worldOrigin, float delay = 0)
    {
        var label = Node.AddChild(Kit.Outlined($"+{num}", Theme.TitleSize).Named("fx_text").CentredAt(Anchors.BottomLeft));
        label.Color = TextColors.TryGetValue(target, out var color) ? Utility.GetColor(color) : Theme.White;
        (label.Position, label.Scale) = (Stage.Camera.WorldToCanvas(worldOrigin), Vector2.Zero);
        label.TweenScale(1, 0.3f).SetEase(Ease.OutBack).SetDelay(delay);
        label.TweenLocalMoveY(label.LocalPosition.Y + 50, 0.4f).SetDelay(delay);
        label.TweenFade(0, 0.3f).SetDelay(delay + 1).OnComplete(label.Destroy);
    }

    /// <summary>Plays an effect on a widget. A looping one stays until that widget goes.</summary>
    public void PlayUIVFX(string trigger, Node parent)
    {
        if (Effects.CreateWidget(trigger) is not { } effect) return;

        parent.AddChild(effect.CentredAt(Anchors.Centre));
        var row = GameData.allVFX.GetValueOrDefault(trigger);
        if (row is not { isLoop: true }) effect.After(row?.life ?? DefaultEffectSeconds, effect.Destroy);
    }

    /// <summary>The canvas point of the counter or button that stands for an item.</summary>
    public Vector2 GetPoint(string targetName)
    {
        var main = UI.Instance.uiMain;
        return targetName switch
        {
            Currency.XP => main.uiTop.pointXp,
            Currency.Energy => Counter(main.uiTop.energy, main.uiTop.pointEnergy),
            Currency.Gem or "gem5" or "gem10" => Counter(main.uiTop.gem, main.uiTop.pointGem),
            Currency.Coin => Counter(main.uiTop.coin, main.uiTop.pointCoin),
            Currency.Beauty => Counter(main.uiTop.beauty, main.uiTop.pointBeauty),
            "token_arcade" => main.uiTop.pointArcade,
            "token" or "token50" or "token200" or "token500" => main.uiRight.pointEvent,
            "point_energy" => main.uiRight.PointOf(main.uiRight.btnPiggy),
            "point_gem" => main.uiRight.PointOf(main.uiRight.btnPiggyGem),
            "point_pinata" => main.uiRight.PointOf(main.uiRight.btnPinata),
            "star" => main.uiBottom.pointStar,
            "gachabox_common" or "gachabox_energy" or "gachabox_rare" => main.uiBottom.pointGacha,
            _ => main.uiBottom.pointInventory,
        };
    }

    /// <summary>A currency whose counter is not on the top bar yet goes into the bag, not to an empty corner.</summary>
    static Vector2 Counter(CurrencyCounter counter, Vector2 point) =>
        counter.Active ? point : UI.Instance.uiMain.uiBottom.pointInventory;

    public static string GetSoundFXName(string item) =>
        item is Currency.Coin or Currency.Gem or Currency.Energy ? "sfx_drop_" + item : "sfx_drop_generic";

    void FlyHome(Picture flyer, Vector2 target, Action? callback)
    {
        const float Rest = 0.3f, Seconds = 0.8f;
        var control = ControlShare * (flyer.Position + target) + new Vector2(FlyerLegs.EitherWay(80, 150), 0);
        flyer.TweenScale(0.5f, Seconds).SetEase(Ease.InSine).SetDelay(Rest);
        flyer.TweenPath([flyer.Position, control, target], Seconds).SetEase(Ease.InSine).SetDelay(Rest)
            .OnComplete(() => Land(flyer, callback));
    }

    Picture Take(string item, Vector2 position)
    {
        if (!idle.TryPop(out var flyer))
            flyer = Node.AddChild(new Picture(null, "flyer").Sized(FlyerSize).CentredAt(Anchors.BottomLeft));
        flyer.ShowIcon(item);
        (flyer.Position, flyer.Scale, flyer.Rotation, flyer.Active) = (position, Vector2.Zero, 0, true);
        return flyer;
    }

    void Land(Picture flyer, Action? callback)
    {
        homing.Remove(flyer);
        flyer.KillTweens();
        flyer.DestroyChildren();
        flyer.Active = false;
        if (idle.Count < MostIdleFlyers) idle.Push(flyer);
        else flyer.Destroy();
        callback?.Invoke();
    }
}
