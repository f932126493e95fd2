/*
 * Stages a reward as a chest that appears, waits for a tap, throws out its contents and is emptied
 * when the page leaves. OpenRewardChestUI builds the scene, OpenChest starts the opening, and
 * OnChestEvent answers the marks inside the puppet's animations. The chest field is set for as
 * long as a claim is pending: EmptyChest clears it on leaving, and Begin when another reward takes
 * the page.
 */
namespace Dunmere.Ui;

public sealed partial class UIReward
{
    const string ChestPuppet = "puppet_chest_SkeletonData";
    const float SecondsBeforeTap = 0.5f;

    /// <summary>Null unless a chest is waiting for its claim.</summary>
    PuppetWidget? chest;

    Button? btnOpenChest;
    List<Amount> contents = [];

    void OpenRewardChestUI(RewardArgs args)
    {
        var figure = new PuppetWidget("chest") { Zoom = 2.1f }.CentredAt(Anchors.Centre, 0, -250);
        var hint = Kit.Outlined(Texts.Get("ui/reward/tap"), Theme.TitleSize).CentredAt(Anchors.Centre, 0, -380)
            .Animated(AnimaEnableGameObject.UITransitAnimationType.Jump);
        var tapArea = new Button("btn_open_chest", OpenChest) { Squashes = false }.Stretch().With(hint).Hidden();
        // Begin must run before the fields are set: it looks at chest for an earlier unclaimed
        // one, then clears both chest and btnOpenChest.
        Begin(figure, NewContainer().CentredAt(Anchors.Centre, 0, 290),
            NewClaimButton().CentredAt(Anchors.Centre, 0, -390), tapArea);
        (chest, btnOpenChest, contents) = (figure, tapArea, AmountsOf(args));

        var puppet = figure.Load(ChestPuppet)!;
        puppet.Skin = args.chestSkinName;
        puppet.Event += OnChestEvent;
        // Until the tap area appears, half a second after the chest has settled, neither a tap nor
        // the back key opens it.
        puppet.Play("show", onComplete: () => Scene.After(SecondsBeforeTap, () => tapArea.Active = true));
        puppet.Queue("idle", loop: true);
        SoundControl.PlaySFX("sfx_ui_chest_show");
    }

    void OpenChest()
    {
        // Hidden first, so that a second tap cannot start the opening again.
        btnOpenChest!.Active = false;
        chest!.Puppet!.Play("open", onComplete: () => btnClaim.Active = true);
    }

    /// <summary>
    /// The contents appear on the animation's "open" mark, not at its end. They start 0.25 seconds
    /// apart, so the third slot sets off after 0.5.
    /// </summary>
    void OnChestEvent(string name)
    {
        if (name == "sfx_hit") SoundControl.PlaySFX("sfx_ui_chest_hit");
        if (name != "open") return;

        SoundControl.PlaySFX("sfx_ui_open_chest");
        // As the first sibling, the rays turn behind the chest.
        Scene.AddChild(Rays.Turning(980).CentredAt(Anchors.Centre, 0, -70)).SiblingIndex = 0;
        UIVFXManager.Instance.PlayUIVFX("ui_spark_star2", Scene);
        foreach (var (index, amount) in contents.Index())
            container.AddChild(new RewardSlot(amount)).FlyIn(Screen.Centre, index * SecondsBetweenSlots);
    }

    void EmptyChest()
    {
        if (chest == null) return;

        chest.Puppet!.Play("hide");
        btnOpenChest!.Active = false;
        chest = null;
        // With no slots, as when the page is left before the chest bursts open, nothing will fly
        // out, so the counters are refreshed directly.
        if (container.Children.Count == 0) UserProfileManager.Instance.Refresh();
        foreach (var slot in container.Children.OfType<RewardSlot>()) slot.FlyOut();
    }
}
