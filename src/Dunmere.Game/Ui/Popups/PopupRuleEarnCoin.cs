/*
 * Shows three cards, each with a button that closes the popup and then leads to a source of coins.
 * Two go back to the normal game state and ask HintSystem to find a building; the third opens the
 * map, or hints at the quest zone while the map is locked.
 */
namespace Dunmere.Ui;

/// <summary>Tells a player who is short of coins where they come from, and leads there.</summary>
public sealed class PopupRuleEarnCoin : PopupBase
{
    protected override Node Layout() => Window("ui/earn_coin/title", 1140, Row(Theme.Gap,
        Way("order", "hud_order", () => FindBuilding("orderboard")),
        Way("dock", "hud_dock", () => FindBuilding("dock")),
        Way("map", "hud_map", OnMap)));

    Panel Way(string name, string sprite, Action go) => Kit.Well(name, 324, 420, Column(16,
        Kit.Image(sprite, 150),
        Kit.Text(Texts.Get($"ui/earn_coin/{name}"), Theme.SmallSize).Sized(280, 110),
        Kit.SmallButton("msg/travel/go", Tone.Go, CloseThen(go), 230).Named("btn_go")));

    static void FindBuilding(string name)
    {
        ReturnToMap();
        HintSystem.Instance.OnFindBuilding(name);
    }

    static void OnMap()
    {
        // Checked at the click, so the card is shown even while the map is locked.
        if (GameData.functionUnlock.unlockMap)
        {
            UI.Instance.CloseCurrentActivePage();
            MapSystem.Instance.OpenMap();
            return;
        }

        Toast.Show("tip/complete_quest_to_unlock");
        ReturnToMap();
        HintSystem.Instance.OnHintQuestZone();
    }

    /// <summary>
    /// Must come before a hint, so that the open page is gone when the hint starts.
    /// </summary>
    static void ReturnToMap()
    {
        UI.Instance.CloseCurrentActivePage();
        Game.Instance.OnChangeState(GameStates.Normal);
        UI.Instance.ShowMainPageUI();
    }
}
