namespace Dunmere.Decoration;

/// <summary>The inside of a house: its furniture, a bubble over each piece on offer, and a preview before buying.</summary>
public sealed partial class UIRoom : UIBase
{
    const float PreviewAlpha = 0.6f, DropHeight = 50;
    const int BeautyIcons = 15;

    string roomName = "";
    (Picture Decor, int Step, Action? Confirm)? preview;

    /// <summary>Takes the screen back after a page that lay over the room has handed it to the map.</summary>
    public void Resume()
    {
        UI.Instance.OnActivePage(Node);
        ShowCounters();
    }

    public override bool OnBackKey()
    {
        if (preview == null) return base.OnBackKey();

        EndPreview();
        return true;
    }

    /// <summary>The music has to go back however the room is left, and the beauty window over it goes too.</summary>
    public override void CloseActivePage()
    {
        if (UI.Instance.IsActive(BeautySystem.Page)) BeautySystem.Instance.CloseUI();
        RoomSystem.Instance.CloseRoom();
    }

    protected override void Subscribe()
    {
        Listen(EventName.OpenRoomUI, OpenRoomUI);
        Listen(EventName.RefreshRoomUI, RefreshRoomUI);
        Listen(EventName.PreviewRoomUI, PreviewUI);
        Listen(EventName.ConfirmPurchaseRoomUI, OnConfirmPurchaseUI);
        Listen(EventName.CloseRoomUI, CloseRoomUI);
    }

    void OpenRoomUI(EventArgs e)
    {
        SoundControl.ChangeBgMusic("room");
        OpenUI(e.functionCloseUI);
        Clear();
        (roomName, title.Text) = (e.stringValue, Texts.Get(e.stringValue2));
        foreach (var (name, place, step) in e.stringArray.Zip(e.stringArray2, e.intArray))
        {
            var (x, y) = CellKey.Parse(place);
            ShowStep(decorContainer.AddChild(new Picture(null, name).CentredAt(Anchors.Centre, x, y)), step);
        }
        ShowCounters();
    }

    void RefreshRoomUI(EventArgs e)
    {
        bubbleContainer.DestroyChildren();
        List<Vector2> taken = [];
        foreach (var (name, step) in e.stringArray.Zip(e.intArray))
        {
            var decor = Decor(name);
            ShowStep(decor, step);
            if (!e.stringArray2.Contains(name)) continue;

            var place = FreePlace(decor.LocalPosition + new Vector2(0, BubbleRise), taken);
            taken.Add(place);
            bubbleContainer.AddChild(OfferBubble(name, SpriteOf(name, step + 1), () => e.functionString?.Invoke(name))
                .CentredAt(Anchors.Centre, place.X, place.Y));
        }
    }

    /// <summary>Pieces that stand close together offer their bubbles side by side, never one over the other.</summary>
    static Vector2 FreePlace(Vector2 wanted, List<Vector2> taken)
    {
        for (var step = 0; ; step++)
        {
            var side = (step + 1) / 2 * (step % 2 == 0 ? -1 : 1) * BubbleSpacing;
            var place = wanted + new Vector2(side, 0);
            if (taken.TrueForAll(other => Vector2.Distance(other, place) >= BubbleSpacing)) return place;
        }
    }

    void PreviewUI(EventArgs e)
    {
        var decor = Decor(e.stringValue2);
        preview = (decor, e.level, e.function);
        ShowStep(decor, e.level, PreviewAlpha);
        btnPurchase.Show(Currency.Coin, e.intValue);
        (bubbleContainer.Active, confirmPanel.Active) = (false, true);
        confirmPanel.LocalPosition = ConfirmPlace(decor);
    }

    void EndPreview()
    {
        if (preview is var (decor, step, _)) ShowStep(decor, step - 1);
        preview = null;
        (bubbleContainer.Active, confirmPanel.Active) = (true, false);
    }

    /// <summary>The old look comes back first, so that a purchase the coins do not cover leaves the room as it was.</summary>
    void Purchase()
    {
        var confirm = preview?.Confirm;
        EndPreview();
        confirm?.Invoke();
    }

    void OnConfirmPurchaseUI(EventArgs e)
    {
        var decor = Decor(e.name);
        SoundControl.PlaySFX("sfx_ui_room_purchase");
        UIVFXManager.Instance.PlayCollectItemFX(Currency.Beauty, decor.Position, BeautyIcons, FlyerAnimationType.Bonuce,
            callback: () => Inventory.OnFlyerArrived(Currency.Beauty));

        decor.Scale = Vector2.Zero;
        decor.TweenScale(1, 0.25f).SetEase(Ease.OutBack);

        // The pivot is what moves: the position stays true for a bubble or a second purchase during the drop.
        var lift = DropHeight / Math.Max(decor.Size.Y, 1);
        void Raise(float share) => decor.Pivot = Anchors.Centre - new Vector2(0, lift * share);
        Raise(1);
        decor.TweenNumber(1, 0, 0.3f, Raise).SetEase(Ease.InSine).SetDelay(0.25f)
            .OnComplete(() => UIVFXManager.Instance.PlayUIVFX("ui_spark_star1", decor));
    }

    void CloseRoomUI()
    {
        Clear();
        CloseUI();
        KillCloseListener();
        SoundControl.PlayMapBgMusic("bgm_main", "ambient_bird");
    }

    void Clear()
    {
        EndPreview();
        decorContainer.DestroyChildren();
        bubbleContainer.DestroyChildren();
    }

    Picture Decor(string name) => decorContainer.Require<Picture>(name);

    Sprite? SpriteOf(string decor, int step) => step > 0 ? GameAssets.GetRoomSprite(roomName, $"{decor}_{step}") : null;

    void ShowStep(Picture decor, int step, float alpha = 1) =>
        (decor.Sprite, decor.Active, decor.Alpha) = (SpriteOf(decor.Name, step), step > 0, alpha);

    static void ShowCounters() =>
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = "coin&beauty" });

    static void TriggerTutorial() => TutorialSystem.Instance.StartTemplateTutorial("tutorial_room", 1.5f);
}
