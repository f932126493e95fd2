/*
 * Runs the left bar by answering events of the quest system and calls from UIMain. Awake builds
 * the layout and then subscribes, and from there each handler passes its arguments to the quest
 * list, a panel or a button. Opening a quest panel makes UIMain hide the other three bars, and
 * closing it brings them back, so the two must stay paired. Visibility is the main state, kept in
 * the widgets themselves.
 */
namespace Dunmere.Ui;

/// <summary>The left bar: the quest list with its panels, and the entrances of the side activities.</summary>
public sealed partial class UILeft : MainBar<UILeft>, IBackKeyHandler
{
    const float SlotEffectDelay = 0.2f;

    Routine? slotEffect;

    public Vector2 pointOnboarding => PointOf(objBtnOnboarding);
    public Vector2 pointSideQuest => PointOf(objBtnSideQuest);

    public Button btnFind => infoPage.BtnFind;

    /// <summary>
    /// Away from home only the map quest button and perhaps onboarding show; at home the other
    /// entrances show as far as they are unlocked. The quest list is left alone, since
    /// RefreshQuests and KillQuest govern it.
    /// </summary>
    public void Show()
    {
        Node.Active = true;
        objBtnOnboarding.Active = GameData.userOnboarding.openOnboarding;
        objBtnMapQuest.Active = !IsHome;
        objBtnSideQuest.Active = IsHome && Unlocked.unlockQuestJournal;
        objBtnTrailQuest.Active = IsHome && Unlocked.unlockTrailQuest;
        objBtnTileMatch.Active = IsHome && Unlocked.unlockTileMatchLevelMenu;
    }

    /// <summary>An open panel goes too: what it shows would be stale by the time the bar is back.</summary>
    public void Hide() => Node.Active = infoPage.Active = questMapPanelView.Active = questSidePanelview.Active = false;

    /// <summary>
    /// Lasts until the next Show, which reads openOnboarding again.
    /// </summary>
    public void CloseOnboarding() => objBtnOnboarding.Active = false;

    /// <summary>
    /// Both panels share this callback, so it closes the two without asking which was open.
    /// </summary>
    public void OnCloseQuestPanel()
    {
        UI.Instance.uiMain.DeselectQuest();
        questMapPanelView.Active = questSidePanelview.Active = false;
    }

    public bool OnBackKey()
    {
        // The info page closes first, so a panel open along with it takes a second press. False
        // means nothing was open here and the key was not used.
        if (infoPage.Active) infoPage.Close();
        else if (questMapPanelView.Active || questSidePanelview.Active) OnCloseQuestPanel();
        else return false;
        return true;
    }

    protected override void Awake()
    {
        // Must come first: the next line binds to the list object that the layout creates.
        group = Node.AddChild(Layout());
        EventManagerCustom.StartListening(EventName.InitQuestUI, scrollController.Init, this);
        EventManagerCustom.StartListening(EventName.CloseQuestPanelUI, OnCloseQuestPanel);
        EventManagerCustom.StartListening<QuestRefreshUIArgs>(EventName.RefreshQuestUI, RefreshQuests);
        EventManagerCustom.StartListening<QuestKillUIArgs>(EventName.KillQuestUI, KillQuest);
        EventManagerCustom.StartListening<QuestRefreshSlotUIArgs>(EventName.RefreshQuestSlotUI, RefreshSlot);
        EventManagerCustom.StartListening<QuestInfoUIArgs>(EventName.OnQuestInfoUI, OpenInfo);
        EventManagerCustom.StartListening<PinQuestArgs>(EventName.RefreshQuestPinUI, RefreshQuestPin);
        EventManagerCustom.StartListening<EventMiniUiArgs>(EventName.OnInitMiniEvent, AddMiniEvents);

        // The names of these two events are crossed, and the quest system raises them so.
        EventManagerCustom.StartListening<QuestPanelUIArgs>(EventName.OpenSideQuestPanelUI, OpenMapQuestPanel);
        EventManagerCustom.StartListening<SideQuestUIArgs>(EventName.OpenMapQuestPanelUI, OpenSideQuestPanel);
    }

    protected override void OnDisable() => slotEffect?.Stop();

    static void OnOpenMapQuest() => QuestSystem.Instance.OnMapQuest();

    static void OnOpenSideQuest() => QuestSystem.Instance.OnSideQuest();

    void OpenMapQuestPanel(QuestPanelUIArgs args)
    {
        UI.Instance.uiMain.OnSelectQuest();
        questMapPanelView.Active = true;
        questMapPanelView.Init(args);
    }

    void OpenSideQuestPanel(SideQuestUIArgs args)
    {
        UI.Instance.uiMain.OnSelectQuest();
        questSidePanelview.Active = true;
        questSidePanelview.Init(args);
    }

    void RefreshQuests(QuestRefreshUIArgs args)
    {
        // With no goals left the list still shows if isStoryTold is set.
        objMain.Active = args.goals.Count > 0 || args.isStoryTold;
        scrollController.Refresh(args);
    }

    void KillQuest(QuestKillUIArgs args)
    {
        objMain.Active = false;
        scrollController.Kill(args.index);
    }

    void RefreshSlot(QuestRefreshSlotUIArgs args)
    {
        scrollController.RefreshSlot(args.index, args.finishNum);
        // The slot is looked up again when the delay ends, because it may be gone by then; in that
        // case nothing plays.
        if (IsRunning) slotEffect = this.After(SlotEffectDelay, () => scrollController.GetSlot(args.index)?.OnFx());
    }

    /// <summary>
    /// The page opens level with the slot it describes, or with the middle of the whole list when
    /// there is no such slot.
    /// </summary>
    void OpenInfo(QuestInfoUIArgs args) => infoPage.Open(args, (scrollController.GetSlot(args.index) ?? objMain).Centre.Y);

    void RefreshQuestPin(PinQuestArgs args)
    {
        var button = args.name switch { "mapquest" => objBtnMapQuest, "sidequest" => objBtnSideQuest, _ => null };
        button?.Require<Widget>("image/tick").Active = args.isPinOn;
        // An unknown name gave null above, so it leaves here too, with no tick changed.
        if (button != objBtnMapQuest || !args.isProgress) return;

        // A closing tween left from an earlier event would otherwise hide the note just opened.
        progressNote.KillTweens();
        (progressNote.Active, progressNote.Scale) = (true, new Vector2(0, 1));
        progressNote.TweenScale(1, 0.3f);
        // The note is open after 0.3 seconds, starts to fold at 1 and is hidden at about 1.3.
        progressNote.TweenScale(new Vector2(0, 1), 0.3f).SetDelay(1).OnComplete(() => progressNote.Active = false);
    }

    void AddMiniEvents(EventMiniUiArgs args)
    {
        // The loop variable is new in each round, so each button opens its own event.
        foreach (var miniEvent in args.listMiniEvent)
            container.AddChild(new BarButton("mini_event", "hud_mini_event",
                () => MiniEventSystem.Instance.OnMiniEvent(miniEvent.name), BarButton.Side));
    }
}
