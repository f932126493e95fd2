/*
 * Shows the player's beauty points and the scrolling road of levels, driven by events from
 * BeautySystem. The init event has to come before the first update, since it creates the slots
 * that ShowProgress fills. The open event then scrolls to the wanted level.
 */
namespace Dunmere.Decoration;

/// <summary>The road of beauty levels, with the reward of each.</summary>
public sealed class UIBeauty : UIBase
{
    public ScrollBeauty scrollController = null!;

    Label points = null!, nextReward = null!;

    protected override Node Layout()
    {
        var window = Kit.Window("main", 1640, out var title, out btnClose,
            Row("info", 20,
                Kit.Icon(Currency.Beauty, 104),
                points = Kit.Text("", Theme.HugeSize),
                Space(16, 1),
                Column(2, nextReward = Kit.Text().Named("next"), Kit.Caption("ui/beauty/hint", Theme.SmallSize))
                    .Aligned(Anchors.Left)),
            scrollController = new ScrollBeauty().Sized(1536, 540));
        title.Text = Texts.Get("ui/beauty/title");
        return window;
    }

    protected override void Subscribe()
    {
        Listen(EventName.InitBeautyUI, () => scrollController.Init(GameData.listBeauty));
        Listen(EventName.OpenBeautyUI, OpenBeautyUI);
        Listen(EventName.UpdateBeautyUI, RefreshBeautyUI);
        Listen(EventName.CloseBeautyUI, CloseBeautyUI);
    }

    void OpenBeautyUI(EventArgs e)
    {
        OpenUI(e.functionCloseUI);
        scrollController.JumpToIndex(e.index);
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = Currency.Beauty });
    }

    void RefreshBeautyUI(EventArgs e)
    {
        var (gained, span) = (e.intValue2, e.intValue3);
        // With 130 points between levels at 100 and 180, gained is 30 and span 80, so the bar
        // stands at 0.375 and the label gets 50. At the last level both ends are the same level,
        // so span is 0 and the test avoids a division by zero.
        scrollController.ShowProgress(claims: e.boolArray, span > 0 ? gained / (float)span : 1);
        points.Text = $"{e.intValue}";
        nextReward.Text = span > 0 ? Texts.Format("ui/beauty/next", span - gained) : Texts.Get("ui/beauty/top");
    }

    void CloseBeautyUI()
    {
        CloseUI();
        KillCloseListener();
        UI.Instance.GetActive(RoomSystem.Page)?.Get<UIRoom>()?.Resume();
    }
}
