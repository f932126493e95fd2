/*
 * Shows what floats over the map, laid out round the camera's position so that it falls within the
 * view. Info makes one exhibit for each kind of info window. ShowBubbles and ShowEffects spread
 * every kind they show over a grid, ShowHints puts several hints on the screen together, and
 * OpenFix opens the fix page and then sends its content by event.
 */
namespace Dunmere.Tools;

/// <summary>What is shown over the map: bubbles, info windows, hints, effects and the fix window.</summary>
public static class MapViewExhibits
{
    public static IEnumerable<Exhibit> All =>
    [
        new("page_fix", _ => OpenFix()),
        new("bubbles", _ => ShowBubbles(), IsWindow: false),
        new("hints", _ => ShowHints(), IsWindow: false),
        new("effects", _ => ShowEffects(), IsWindow: false),
        Info("hp", info => info.OnInfoSourceHP(Spot, true, 3, 5, true, null)),
        Info("collect", info => info.OnInfoCollect(Spot, 4, () => { })),
        Info("need", info => info.OnInfoBubbleButton(Spot, "wood", 5, () => { })),
        Info("speech", info => info.OnSpeechBubble(Spot, Texts.Get("tip/path_is_blocked"))),
        Info("plant", info => info.OnInfoPlant(Spot, false, "carrot", 754, null, null)),
        Info("withered", info => info.OnInfoPlant(Spot, true, "carrot", 0, null, null)),
        Info("relic", info => info.OnInfoRelic(Spot, Currency.Energy, 2, 5, 7300)),
        Info("sell", info => info.OnInfoSell(Spot, Currency.Gem, 20, () => { })),
    ];

    /// <summary>
    /// Read afresh at each use, so it follows the camera of whichever game the exhibit runs in.
    /// </summary>
    static Vector2 Spot => Stage.Camera.Position;

    /// <summary>
    /// InfoSystem.Instance is looked up inside the lambda, when the exhibit is shown and not when
    /// the list is made.
    /// </summary>
    static Exhibit Info(string name, Action<InfoSystem> show) =>
        new("info_" + name, _ => show(InfoSystem.Instance), IsWindow: false);

    static void OpenFix()
    {
        // The page is opened before the event, so that it is there to receive the arguments.
        UI.Instance.OpenPage("fix");
        EventManagerCustom.TriggerEvent(EventName.OpenFixUI, new FixArgUI
        {
            level = 1,
            fixMatArray = ["wood^4&stone^2&coin^50"],
            functionCloseUI = () => EventManagerCustom.TriggerEvent(EventName.CloseFixUI),
        });
    }

    static void ShowBubbles()
    {
        // Releases the bubbles the map already has, so that only the samples are seen.
        BubbleManager.Instance.AllRelease();
        // Think comes a second time at the end, under the highest index. isExclamstion depends on
        // the index and not on the kind, so the two Think bubbles can differ.
        foreach (var (i, kind) in Enum.GetValues<BubbleType>().Append(BubbleType.Think).Index())
        {
            // Four bubbles to a row, 2.4 apart from -3.6 to 3.6, with rows 2.2 apart. i / 4 is a
            // whole-number division, so index 5 falls in column 1 of row 1, at (-1.2, -1.2) from
            // Spot. The index also serves as the name, which stays unique though a kind repeats.
            BubbleManager.Instance.CreateBubble(new BubbleArg
            {
                bubbleType = kind, bubbleName = $"{i}", pos = Spot + new Vector2(i % 4 * 2.4f - 3.6f, 1 - i / 4 * 2.2f),
                iconName = "wood", iconList = kind == BubbleType.Animal ? ["wood^3", "gem^0"] : ["wood", "gem", "coin"],
                secRemain = 754, onwNum = 1, requestNum = 4, isExclamstion = i > (int)BubbleType.Animal,
            });
        }
    }

    static void ShowHints()
    {
        // AddChild returns the slot itself, which the item hint then takes as its target.
        var slot = UIWorld.Instance.popup.AddChild(Kit.ItemSlot().ShowNeed("wood", 1, 4).CentredAt(Anchors.Centre, -400));
        HintSystem.Instance.OnItemHint("wood", slot);
        HintSystem.Instance.OnQuestStarHint();
        HintSystem.Instance.OnHintQuestZone();
        HintSystem.Instance.OnFindFuzzy("wood", isFocus: false);
        UIWorld.Instance.popup.AddChild(new MoverArrow(Spot + new Vector2(3, 0), seconds: 2));

        var drag = UIWorld.Instance.popup.AddChild(new UIDrag());
        var held = new EventArgs { position = Screen.Centre + new Vector2(-700, -200) };
        drag.followIcon.ShowIcon("wood");
        drag.SetFollowIcon(held);
        // The guide icon opens half a second later from the same arguments, so the game has to run
        // that long before it is seen.
        drag.After(0.5f, () => drag.OpenGuideIcon(held));
    }

    /// <summary>Each effect is started over and over, so that all are under way whenever the picture is taken.</summary>
    static void ShowEffects()
    {
        const int Columns = 7;
        // Index comes after Where, so the effects left out take no place in the grid and leave no
        // gaps.
        foreach (var (i, name) in Effects.Names.Where(name => !name.StartsWith("ui_", StringComparison.Ordinal)).Index())
        {
            var effect = Stage.AddRoot(Effects.CreateNode(name)!);
            // Index 9 falls in column 2 of row 1, at (-1.6, 0.3) from Spot.
            effect.Position = Spot + new Vector2(i % Columns * 1.7f - 5, 2 - i / Columns * 1.7f);
            effect.Every(0.35f, effect.Effect.Restart);
        }
    }
}
