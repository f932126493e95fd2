namespace Dunmere.Views;

// Hints whose answer lies in the interface: an arrow over a button, or an item's source over a material slot.
public sealed partial class HintSystem
{
    const float ArrowLift = 200;
    const float ArrowDrop = 50;
    const float BlinkSeconds = 0.5f;
    const int Blinks = 6;
    const float QuestInfoSeconds = 0.3f;

    public Picture arrow = null!;

    readonly Dictionary<Button, Action> followUps = [];
    Widget? currentHint;
    string mapName = "";

    static UIBottom BottomBar => UI.Instance.uiMain.uiBottom;

    static UILeft LeftBar => UI.Instance.uiMain.uiQuest;

    /// <summary>Bounces the arrow over a point of the canvas, as high as the top of the screen allows.</summary>
    public void ArrowTraget(Vector2 pos) =>
        arrow.Bounce(pos with { Y = Math.Min(pos.Y + ArrowLift, Screen.CanvasSize.Y - arrow.Size.Y / 2) }, ArrowDrop);

    /// <summary>Leads the way to a map: to the home button, or to the map button and from there to the map's slot.</summary>
    public void FindMap(string mapName)
    {
        this.mapName = mapName;
        if (mapName == Map.Home)
        {
            ArrowTraget(BottomBar.pointHome);
        }
        else if (!MapSystem.Instance.isOnUI)
        {
            ArrowTraget(BottomBar.pointMap);
            FollowUp(BottomBar.btnMap, OnHintMapButton);
        }
    }

    public void OnPickupHint()
    {
        ArrowTraget(BottomBar.pointPickup);
        FollowUp(BottomBar.btnPickup, () => EventManager.TriggerEvent(EventName.ArrowPickup));
    }

    public void OnQuestStarHint() => ArrowTraget(BottomBar.pointStar);

    public void HintShop() => ArrowTraget(BottomBar.pointShop);

    public void HintOnboarding() => ArrowTraget(LeftBar.pointOnboarding);

    /// <summary>Leads the way to the current quest, and from there to its find button.</summary>
    public void FirstCloseOrder()
    {
        if (LeftBar.scrollController.GetSlot(0)?.Find<Button>("slot") is not { } slot) return;

        ArrowTraget(slot.Centre);
        FollowUp(slot, () => this.After(QuestInfoSeconds, () => ArrowTraget(LeftBar.btnFind.Centre)));
    }

    public void OnHintQuestZone()
    {
        var highlight = LeftBar.highlight;
        highlight.KillTweens();
        (highlight.Active, highlight.Alpha) = (true, 0);
        highlight.TweenFade(1, BlinkSeconds).SetEase(Ease.InOutSine).SetLoops(Blinks, yoyo: true).OnComplete(highlight.Dismiss);
    }

    /// <summary>Shows over a slot where its material comes from. A click on that runs the action and goes looking.</summary>
    public void OnItemHint(string matName, Widget slot, Action? action = null)
    {
        Reset();
        if (GameData.FindItem(matName)?.hintIcon is not { Length: > 0 } icon || icon == Currency.Coin) return;

        var frame = Kit.Tappable("frame", Find,
            Kit.Image(Catalogue.HasSprite(icon) ? icon : "icon_" + icon, 96).Named("icon"),
            Kit.Image("bubble_lens", 56).CentredAt(Anchors.TopRight, -8, -8)).AsCallout();
        currentHint = slot.AddChild(new Widget("item_hint") { DrawOrder = DrawOrders.Tooltips }).With(frame);
        currentHint.At(Anchors.Top, 0, 8);
        (currentHint.Pivot, currentHint.Scale) = (Anchors.Bottom, Vector2.Zero);
        currentHint.TweenScale(1, 0.2f).SetEase(Ease.OutBack);

        void Find()
        {
            // Closed first, or the arrow that the search puts over a button would go too.
            CloseHint();
            action?.Invoke();
            OnFindFuzzy(matName);
        }
    }

    public void CloseHint()
    {
        Reset();
        arrow.Dismiss();
    }

    /// <summary>Takes away the item hint.</summary>
    public void Reset()
    {
        currentHint?.Discard();
        currentHint = null;
    }

    void OnHintMapButton()
    {
        MapSystem.Instance.OnTargetPage(mapName);
        EventManager.TriggerEvent(EventName.ArrowMap, new EventArgs { stringValue = mapName });
    }

    /// <summary>Makes the next click on a hinted button take the arrow away and go on with the hint.</summary>
    void FollowUp(Button button, Action next)
    {
        EndFollowUp(button);
        button.Clicked.Add(followUps[button] = () =>
        {
            arrow.Dismiss();
            EndFollowUp(button);
            next();
        });
    }

    void EndFollowUp(Button button)
    {
        if (followUps.Remove(button, out var followUp)) button.Clicked.Remove(followUp);
    }
}
