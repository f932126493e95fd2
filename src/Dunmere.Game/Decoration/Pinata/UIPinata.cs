/*
 * Runs the smash from press to prize. OnClaim swings the stick, and the impact leads to Shake, or
 * to Smash when the pinata is full. Smash breaks it and, after a pause, calls PinataSystem.Claim,
 * which empties the meter and sends OpenPinataRewardUI back here, where OpenReward lays out the
 * slots. Each opening hangs a new pinata, since a broken one is not put together again.
 */
namespace Dunmere.Decoration;

/// <summary>The pinata, its meter, the button that hits it, and what falls out of a full one.</summary>
public sealed class UIPinata : UIBase
{
    const float FadeSeconds = 0.3f, PayAfterSeconds = 0.5f, SlotGapSeconds = 0.5f, SlotGrowSeconds = 1.5f;

    Widget stage = null!, container = null!, controls = null!;
    HangingPinata pinata = null!;
    ProgressBar meter = null!;
    Label textAbout = null!, textContinue = null!;
    /// <summary>
    /// Copied from the latest refresh. Opening does not set it, so PinataSystem.Open sends a
    /// refresh right after the open event.
    /// </summary>
    bool isFull;

    protected override Node Layout() => Group("main",
        btnMask = Kit.Backdrop().Guarded(),
        stage = Group("stage").At(Anchors.Top),
        container = Row("container", 60),
        controls = Column("controls", 16,
            textAbout = Kit.Outlined(),
            meter = Kit.ProgressBar(620, 52, Tone.Accent),
            Kit.Button("ui/pinata/smash", Tone.Go, OnClaim, 360).Named("btn_claim")).CentredAt(Anchors.Centre, 0, -360),
        textContinue = Kit.Outlined(Texts.Get("ui/gacha/continue"), Theme.ButtonSize).CentredAt(Anchors.Centre, 0, -400),
        btnClose = Kit.CloseButton().At(Anchors.TopRight, -48, -40)).Stretch();

    protected override void Subscribe()
    {
        Listen<PinataArgs>(EventName.OpenPinataUI, OnOpen);
        Listen<PinataArgs>(EventName.RefreshPinataUI, RefreshUI);
        Listen<PinataArgs>(EventName.OpenPinataRewardUI, OpenReward);
        Listen(EventName.ClosePinataUI, FadeAway);
    }

    /// <summary>
    /// Leaves at once, without the fade. A fade under way is stopped first, or its end would call
    /// CloseUI a second time.
    /// </summary>
    public override void CloseActivePage()
    {
        Node.KillTweens();
        CloseUI();
    }

    void OnOpen(PinataArgs args)
    {
        OpenUI(args.functionCloseUI);
        // A fade left from the last closing would otherwise go on and close the page just opened.
        Node.KillTweens();
        (Node.Alpha, controls.Active, textContinue.Active) = (1, true, false);
        // Clears the prizes and the broken pinata of the last visit.
        container.DestroyChildren();
        stage.DestroyChildren();
        pinata = stage.AddChild(new HangingPinata());
    }

    void FadeAway()
    {
        KillCloseListener();
        Node.TweenFade(0, FadeSeconds).OnComplete(CloseUI);
    }

    void RefreshUI(PinataArgs args)
    {
        isFull = args.isFull;
        meter.Show(Math.Min(args.currentPoint, args.maxPoint), args.maxPoint);
        textAbout.Text = Texts.Get(isFull ? "ui/pinata/ready" : "ui/pinata/about");
    }

    void OnClaim()
    {
        // Presses during a swing are dropped. After a smash the controls are hidden, so the broken
        // pinata cannot be hit again.
        if (pinata.IsBeingHit) return;

        if (!isFull) Toast.Show("tip/fill_pinata_to_smash");
        // The outcome is fixed at the press, not at the impact. A pinata that is not full is still
        // hit, but only shakes.
        pinata.Hit(isFull ? Smash : pinata.Shake);
    }

    void Smash()
    {
        controls.Active = false;
        pinata.Break();
        SoundControl.PlaySFX("sfx_ui_open_chest");
        UIVFXManager.Instance.PlayUIVFX("ui_pinata_blast", container);
        // The page may have been closed while the stick was swinging, and then the counters are
        // left alone.
        if (Node.Active) EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new() { stringValue = "energy&coin&gem" });
        // The points are still unspent here; Claim checks for a full meter itself before it pays.
        this.After(PayAfterSeconds, PinataSystem.Instance.Claim);
    }

    void OpenReward(PinataArgs args)
    {
        textContinue.Active = true;
        foreach (var (index, (item, count)) in args.rewardArray.Select(Amount.Parse).Index())
        {
            var glow = Rays.Turning(460).Named("fx_ui_glow").Hidden();
            var slot = container.AddChild(Group("slot", glow,
                Column("main", 8, Kit.Icon(item, 220), Kit.Outlined($"{count}", Theme.HugeSize))).Sized(320));
            slot.Scale = Vector2.Zero;
            // The slots open in turn: the third, index 2, waits 1 second and is full size at 2.5.
            slot.TweenScale(1, SlotGrowSeconds).SetEase(Ease.OutBack).SetDelay(index * SlotGapSeconds).OnComplete(() =>
            {
                // The slots may finish growing after the page is closed, and then they make no
                // sound.
                if (Node.Active) SoundControl.PlaySFX("sfx_ui_reward_slot");
                glow.Active = true;
            });
        }
    }
}
