namespace Dunmere.Progression;

/// <summary>
/// The travel log: a book of the sources of each chapter. Clearing one, once its chapter is reached, counts toward its own
/// target, which pays gems through its chapter's character; finding every source of a chapter raises the energy maximum.
/// </summary>
public sealed class TravelogueSystem : Singleton<TravelogueSystem>
{
    public const string Page = "travelogue", SourceReward = "gem^5";
    const string FirstShown = "bush1_m", ChatKey = "chat/chat_travelogue_", NotFound = "ui/travelogue/travelogue_not_found";
    const string StarlandTheme = "c_starland", SharedTheme = "shared", EventMark = "e_";

    /// <summary>The themes of the chapters that the player has reached.</summary>
    public List<string> themeList = [];

    static UserTravelogueData Saved => GameData.userTravelogue;

    public void Init()
    {
        UpdateTheme();
        if (!GameData.functionUnlock.unlockTravelogue) return;

        EventManager.StopListening(EventName.OnAction, OnAction);
        EventManager.StartListening(EventName.OnAction, OnAction);
    }

    public void UnlockSystem() => Init();

    public void UpdateTheme()
    {
        themeList = DLCManager.Instance.CheckDLCProgress();
        CheckPin();
    }

    public void CheckPin() => PinManager.Instance.CheckTraveloguePin();

    /// <summary>Only the clears of sources count, and only in the chapters reached.</summary>
    public void OnAction(EventArgs e)
    {
        if (e.action != ActionType.Clear || e.sourceType == SourceType.None) return;
        if (GameData.allSource.GetValueOrDefault(e.stringValue) is not { } source || !themeList.Contains(source.theme)) return;

        Saved.AddSource(source.theme, source.name);
        CheckPin();
    }

    public void Open()
    {
        UI.Instance.OpenPage(Page);
        EventManagerCustom.TriggerEvent(EventName.OpenTravelogueUI, new TravelogueArgs { functionCloseUI = Close });
        OnCategory();
    }

    public void Close() => EventManagerCustom.TriggerEvent(EventName.CloseTravelogueUI);

    public static bool IsInBook(string theme) => !theme.Contains(EventMark) && theme is not (StarlandTheme or SharedTheme);

    /// <summary>The themes of the book, in the order of the source table, each with its sources.</summary>
    public static IEnumerable<(DLC package, List<Source> sources)> Themes() =>
        from source in GameData.allSource.Values
        where IsInBook(source.theme)
        group source by source.theme into theme
        let package = GameData.allDLC.GetValueOrDefault(theme.Key)
        where IsDescribed(theme.Key, package)
        select (package!, theme.ToList());

    static bool IsDescribed(string theme, DLC? package)
    {
        if (package != null && GameData.allLocalization.ContainsKey(package.displayName)) return true;

        Log.Warning("=== TravelogueSystem: dlc key error {Theme}", theme);
        return false;
    }

    /// <summary>Builds and sends the whole book, and shows the first source's details.</summary>
    public void OnCategory()
    {
        var book = new TravelogueArgs();
        var slotID = 0;
        foreach (var (package, sources) in Themes())
        {
            var theme = package.label;
            var header = new TravelogueHeaderData
            {
                theme = theme,
                themeName = Texts.Get(package.displayName),
                foundNum = Saved.GetFoundSourceNum(theme),
                totalNum = sources.Count,
                isClaimed = Saved.CheckIsSourceGroupClaimed(theme),
            };
            header.isClaimable = header.foundNum >= header.totalNum;
            book.dic.Add((header, [.. sources.Chunk(TravelogueContentData.Columns).Select(line => Line(line, ref slotID))]));
        }
        EventManagerCustom.TriggerEvent(EventName.RefreshTravelogueUI, book);

        // The first source listed stands in when the usual one is not in the book.
        var shown = book.dic.SelectMany(entry => entry.lines).SelectMany(line => line.rowDatas).OfType<TravelogueContentRowData>()
            .Select(row => row.sourceName).ToList();
        if (shown.Count > 0) OnSlotSource(shown.Contains(FirstShown) ? FirstShown : shown[0], false);
    }

    TravelogueContentData Line(Source[] sources, ref int slotID)
    {
        var line = new TravelogueContentData();
        foreach (var (i, source) in sources.Index())
        {
            line.rowDatas[i] = new TravelogueContentRowData
            {
                slotID = slotID++,
                sourceName = source.name,
                isFound = Saved.CheckIsContaineSource(source.theme, source.name),
                isAssetsReady = themeList.Contains(source.theme),
                isClaimable = Saved.CheckIsSourceClaimable(source.theme, source.name, source.clearRewardTarget),
            };
        }
        return line;
    }

    /// <summary>Shows a source's details, once its chapter is reached.</summary>
    public void OnSlotSource(string targetName, bool isResetSlot)
    {
        if (GameData.allSource.GetValueOrDefault(targetName) is not { } source) return;
        if (!themeList.Contains(source.theme))
        {
            MessageManager.Instance.OnTipMessage(Texts.Get(NotFound));
            return;
        }

        var doneNum = Saved.GetSourceNum(source.theme, source.name);
        if (isResetSlot) EventManagerCustom.TriggerEvent(EventName.ResetTravelogueUI);
        EventManagerCustom.TriggerEvent(EventName.OnTravelogueInfoUI, new TravelogueSourceInfoArgs
        {
            theme = source.theme,
            targetName = source.name,
            doneNum = doneNum,
            targetNum = source.clearRewardTarget,
            reward = SourceReward,
            sourceType = source.sourceType,
            dropArgs = source.drop ?? [],
            isClaimable = doneNum >= source.clearRewardTarget,
        });
    }

    /// <summary>The theme's character brings the gems; they are paid when the player answers.</summary>
    public void OnClaimSource(string theme, string targetName)
    {
        if (!IsClaimable(theme, targetName)) return;

        var part = theme.Split('_').ElementAtOrDefault(1);
        var text = part == null ? "" : GameData.allLocalizationDialog.GetValueOrDefault(ChatKey + part, "");
        var character = GameData.allDLC.GetValueOrDefault(theme)?.character ?? "";
        MessageManager.Instance.OnChat(text, SourceReward, character, () => DoneClaimSource(theme, targetName, SourceReward));
    }

    /// <summary>Pays a source once: the answer to a chat that was left open while the count was claimed pays nothing.</summary>
    public void DoneClaimSource(string theme, string targetName, string reward)
    {
        if (!IsClaimable(theme, targetName)) return;

        Saved.OnClaimSourceReward(theme, targetName);
        RewardSystem.Instance.GetReward(new Reward(reward));
        OnSlotSource(targetName, false);
        OnCategory();
        CheckPin();
    }

    /// <summary>Every source of a theme found: one more point of maximum energy, once.</summary>
    public void OnClaimFindAllSourceReward(string theme)
    {
        var sources = GameData.allSource.Values.Count(source => source.theme == theme);
        if (Saved.CheckIsSourceGroupClaimed(theme) || sources == 0 || Saved.GetFoundSourceNum(theme) < sources) return;

        Close();
        Saved.OnClaimSourceGroupReward(theme);
        RewardSystem.Instance.GetReward(new Reward(RewardSystem.EnergyMax, 1));
    }

    static bool IsClaimable(string theme, string targetName) =>
        GameData.allSource.GetValueOrDefault(targetName) is { } source
        && Saved.CheckIsSourceClaimable(theme, targetName, source.clearRewardTarget);
}
