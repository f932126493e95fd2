/*
 * Shows a small window over a world position each time an OnInfoUI event arrives. OnInfoUI lets
 * Fill pick a window by the event's name and load it, hides the others, moves the shared anchor
 * and animates the chosen one. A Fill method returns its loaded window, and null means that
 * nothing is to be shown. Button handlers are replaced at each fill, so a press runs the action of
 * the latest event. Init must run first, since it registers the listeners.
 */
namespace Dunmere.Views;

/// <summary>The layer that shows one small window at a time over a unit of the map, as <see cref="InfoSystem"/> asks.</summary>
public sealed partial class UIInfo : UIView
{
    const float PopSeconds = 0.18f;
    const float CollectPulse = 1.08f, PulseSeconds = 0.55f;
    const float SpeechSeconds = 2, SpeechPopSeconds = 0.3f;
    const float DrainSeconds = 0.45f;
    const float ShakeSeconds = 0.5f;
    const float ShakeStrength = 10;

    /// <summary>Things that no place on a map gives.</summary>
    static readonly string[] Unfindable = [Currency.Gem, Currency.Coin, "bomb_s"];

    /// <summary>The window on show, if any.</summary>
    public Widget? Shown => anchor.Children.OfType<Widget>().FirstOrDefault(window => window.Active);

    protected override bool IsModal => false;

    public void Init()
    {
        Listen(EventName.OnInfoUI, OnInfoUI);
        Listen(EventName.OnAction, OnAction);
        Listen(EventName.CloseInfoUI, CloseInfoUI);
        Listen(EventName.ShowHintArrowWorldUI, CloseInfoUI);
        CloseInfoUI();
    }

    public void CloseInfoUI()
    {
        // Only hides the windows; their contents stay until the next fill overwrites them.
        foreach (var window in anchor.Children) window.Active = false;
    }

    void OnAction(EventArgs e)
    {
        if (e.action is ActionType.ExitMap or ActionType.EndPlot) CloseInfoUI();
    }

    void OnInfoUI(EventArgs e)
    {
        // Must be read before CloseInfoUI hides everything, or a repeated hit would look like a
        // first one.
        var before = Shown;
        var window = Fill(e);
        CloseInfoUI();
        anchor.WorldPosition = e.position;
        // A null window still closes the previous one, which is how an event can clear the layer.
        if (window is null) return;

        window.Active = true;
        // Further hits only move the bar; popping the window again each time would make it jump.
        if (window == hp && before == hp) return;
        if (window == speechBubble)
        {
            Speak();
            return;
        }

        // Ends the endless pulse of an earlier showing, which would otherwise fight the pop over
        // the scale.
        window.KillTweens();
        window.Scale = new Vector2(0.6f);
        var pop = window.TweenScale(1, PopSeconds).SetEase(Ease.OutBack);

        // Until it is pressed nothing is collected, so the button keeps asking for it.
        if (window == btnCollect)
            pop.OnComplete(() => window.TweenScale(CollectPulse, PulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true));
    }

    void Speak()
    {
        // Without this, the delayed shrink of the previous speech would dismiss the new text
        // early. The shrink starts 2 s after the pop begins and takes 0.3 s.
        speechBubble.KillTweens();
        speechBubble.Scale = Vector2.Zero;
        speechBubble.TweenScale(1, SpeechPopSeconds).SetEase(Ease.OutBack);
        speechBubble.TweenScale(0, SpeechPopSeconds).SetDelay(SpeechSeconds).SetEase(Ease.InBack)
            .OnComplete(speechBubble.Dismiss);
    }

    /// <summary>
    /// Hp shows only with boolValue set, while ObstacleVine uses the same window unconditionally.
    /// </summary>
    Widget? Fill(EventArgs e) => e.name switch
    {
        InfoKind.Hp => e.boolValue ? FillHp(e) : null,
        InfoKind.ObstacleVine => FillHp(e),
        InfoKind.Collect => FillCollect(e),
        InfoKind.BubbleButton => FillNeed(e),
        InfoKind.SpeechBubble => speechBubble.Set(_ => speechText.Text = e.stringValue),
        InfoKind.Plant => FillPlant(e),
        InfoKind.ItemTimer => FillItemTimer(e),
        InfoKind.ItemSell => FillItemSell(e),
        InfoKind.BoomTime => boomTime.Set(_ => boomText.Text = $"{e.intValue}"),
        _ => null,
    };

    Widget FillHp(EventArgs e)
    {
        // The maximum is cast to float so that 3 of 4 gives 0.75 and not an integer 0.
        var (left, most) = (e.intValue, (float)e.intValue2);
        hpText.Text = $"{left}";
        hpBar.Fill = left / most;

        // The point just lost drains away behind the bar.
        hpGap.KillTweens();
        // With 3 of 4 left, the gap starts at 1 and drains to 0.75.
        hpGap.Fill = (left + 1) / most;
        hpGap.TweenFill(left / most, DrainSeconds).SetEase(Ease.InSine);
        btnStop.Active = e.boolValue2;
        // The event's action runs before the close here, the reverse of Closing.
        btnStop.Clicked.Replace(e.function + CloseInfoUI);
        return hp;
    }

    Widget FillCollect(EventArgs e)
    {
        SoundControl.PlaySFX("sfx_source_grass");
        (collectEnergy.Active, collectFree.Active) = (!e.boolValue, e.boolValue);
        collectCost.Text = $"{e.intValue}";
        // Closing also ends the wait for a press, so the window is gone before the action starts.
        btnCollect.Clicked.Replace(Closing(e.function));
        return btnCollect;
    }

    Widget FillNeed(EventArgs e)
    {
        var (item, owned, needed) = (e.stringValue, e.intValue, e.intValue2);
        needIcon.ShowIcon(item);
        needText.Text = Utility.FormatTextColor(owned, needed);
        useSlab.Grey = owned < needed;
        // Not wrapped in Closing, so pressing this button does not by itself hide the window.
        btnFix.Clicked.Replace(e.function);
        // Added after Replace, which would otherwise drop it. With 2 owned of 3 needed, a press
        // also shakes the button if boolValue is set.
        if (e.boolValue && owned < needed) btnFix.Clicked.Add(() => btnFix.TweenShake(ShakeSeconds, ShakeStrength));
        btnLens.Active = !Unfindable.Contains(item);
        btnLens.Clicked.Replace(Closing(() => HintSystem.Instance.OnFindFuzzy(item)));
        return btnFix;
    }

    Widget FillPlant(EventArgs e)
    {
        var isWithered = e.boolValue;
        plantProduct.ShowIcon(e.stringValue);
        btnReplant.Active = isWithered;
        replantCost.Text = $"{GameData.GetItem(e.stringValue).craftCost}";
        // A withered plant offers only replanting; a growing one offers the timer and both ways to
        // hurry it.
        btnSpeedup.Active = btnHourglass.Active = plantTimer.Node.Active = !isWithered;
        btnReplant.Clicked.Replace(Closing(e.function));
        btnSpeedup.Clicked.Replace(Closing(() => e.functionString?.Invoke(Currency.Gem)));
        btnHourglass.Clicked.Replace(Closing(() => e.functionString?.Invoke("hourgalass")));
        // Read for withered plants too, so a Plant event needs at least one element in intArray.
        btnHourglass.Show("hourglass", e.intArray[0]);
        speedupPrice.Init(e.intValue2);
        plantTimer.Init(e.intValue2);
        plantTimer.SetDisable(plantInfo);
        return plantInfo;
    }

    Widget FillItemTimer(EventArgs e)
    {
        timerProduct.ShowIcon(e.stringValue);
        timerCount.Text = $"{e.intValue}/{e.intValue2}";
        relicTimer.Init(e.intValue3);
        return itemTimer;
    }

    Widget FillItemSell(EventArgs e)
    {
        sellProduct.ShowIcon(e.stringValue);
        sellNum.Text = $"{e.intValue}";
        btnSell.Clicked.Replace(Closing(e.function));
        return itemSell;
    }

    /// <summary>Closes first, because the action may well show the next window.</summary>
    Action Closing(Action? action) => CloseInfoUI + action;
}
