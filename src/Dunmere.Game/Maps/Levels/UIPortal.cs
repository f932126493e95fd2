/*
 * Runs one portal payment. OpenPortalUI fills the coin row and empties the material row, then
 * opens the window after a short delay, and SetSlot adds or replaces material slots one at a time.
 * The payment itself is left to the callbacks the window is given, which its buttons call.
 * OnFixFXUI plays the coin payment and calls its own callback when the show is over.
 */
namespace Dunmere.Maps;

/// <summary>The window of a portal that is opened by the story, by repairs, or by paying coins or materials.</summary>
public sealed class UIPortal : UIBase
{
    const float OpenDelay = 0.35f;
    const int FlyingCoins = 15;
    const float PaymentSeconds = 3;

    Widget panelCoin = null!, panelMaterial = null!, objTextCloseHint = null!, transCoinIcon = null!;
    Button btnFixCoin = null!;
    Label caption = null!, textCoinNeed = null!;

    /// <summary>Shows a material in the open window. Its fill and gem buttons both call the function.</summary>
    public void SetSlot(int index, Amount material, int matOwn, bool isFill, Action<int> function)
    {
        var name = $"slot_{index}";
        if (panelMaterial.Find(name) is { } shown)
        {
            // Detached before it is destroyed, so that neither the name lookup nor the sibling
            // order meets the old slot again.
            shown.SetParent(null);
            shown.Destroy();
        }
        var slot = panelMaterial.AddChild(new MaterialSlot(() => function(index), ClosePortalUI).Named(name));
        // Puts a replacement back in its place: a refreshed slot 0 stays in front of slots 1 and
        // 2.
        slot.SiblingIndex = index;
        panelMaterial.Active = true;

        // A few missing coins round to no gems at all, and must not leave the slot without a button.
        slot.ShowOpen(material, matOwn, acceptsGems: ConstructionStage.GemPrice(material, matOwn) > 0);
        if (isFill) slot.ShowPaid();
    }

    protected override Node Layout()
    {
        var window = Kit.Window("main", 820, out var title, out btnClose,
            new Picture("win_portal").Sized(0, 260),
            caption = Kit.Caption().StretchX(),
            panelCoin = Row("coin", gap: 40,
                Row(gap: 8, transCoinIcon = Kit.Icon(Currency.Coin, 72), textCoinNeed = Kit.Text("", Theme.TitleSize)),
                btnFixCoin = Kit.Button("ui/portal/pay", Tone.Go).Named("btn_fix")),
            panelMaterial = Row("materials", Theme.Gap),
            objTextCloseHint = Kit.Caption("ui/portal/close_hint", Theme.SmallSize).StretchX(),
            Kit.HelpButton(OnTutorial).CentredAt(Anchors.TopLeft, 22, -16));
        title.Text = Texts.Get("ui/portal/title");
        return window;
    }

    protected override void Subscribe()
    {
        Listen<LevelArgs>(EventName.OpenPortalUI, args => OpenPortalUI(args).Forget());
        Listen<LevelArgs>(EventName.OnFixPortalFXUI, OnFixFXUI);
        Listen(EventName.ClousePortalUI, ClosePortalUI);
    }

    async Task OpenPortalUI(LevelArgs args)
    {
        caption.Text = Texts.Get($"ui/portal/{args.type}");
        panelCoin.Active = args.type == Currency.Coin;
        // This runs before the first await, so slots set while the window waits to open land in
        // the emptied row and are kept.
        panelMaterial.DestroyChildren();
        panelMaterial.Active = false;
        btnFixCoin.Active = true;
        btnFixCoin.Clicked.Replace(() => args.function?.Invoke());
        textCoinNeed.Text = $"{args.coinNeeded}";
        textCoinNeed.Color = GameData.GetCoin() < args.coinNeeded ? Theme.Bad : Theme.Ink;
        objTextCloseHint.Active = args.isCloseMap;

        await this.DelayReal(OpenDelay);
        OpenUI(args.functionCloseUI);
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = "coin&gem" });
    }

    /// <summary>Coins fly in while the price counts down.</summary>
    void OnFixFXUI(LevelArgs args)
    {
        // Hidden until the next OpenPortalUI, so that the button cannot be pressed again during
        // the show.
        btnFixCoin.Active = false;
        var effects = UIVFXManager.Instance;
        for (var i = 0; i < FlyingCoins; i++)
        {
            effects.PlayFlyerToTargetFX(Currency.Coin, effects.GetPoint(Currency.Coin), transCoinIcon.Centre, 1, i * 0.1f, null);
        }
        // Starts as the first coin lands and ends at 2.5 seconds. The text then stands at the
        // added share, 300 / 15 = 20 for a price of 300, so OnComplete has to set 0.
        this.TweenNumber(args.coinNeeded, 0, 1.5f, left => textCoinNeed.Text = $"{(int)left + args.coinNeeded / FlyingCoins}")
            .SetDelay(1).OnComplete(() => textCoinNeed.Text = "0");
        // Waits past the last coin, which starts at 1.4 seconds and lands at 2.4.
        this.After(PaymentSeconds, () => args.function?.Invoke());
    }

    void ClosePortalUI()
    {
        HintSystem.Instance.CloseHint();
        CloseUI();
    }

    static void OnTutorial() => TutorialSystem.Instance.StartTemplateTutorial("tutorial_portal", 1.5f);
}
