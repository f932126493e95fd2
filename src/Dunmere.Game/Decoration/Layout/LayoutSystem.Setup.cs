namespace Dunmere.Decoration;

public sealed partial class LayoutSystem
{
    /// <summary>The latest win that the player has not been offered yet. Earlier ones just stay in the collection.</summary>
    Prize? prize;

    /// <summary>Credits a won decoration, which the caller has stored, and offers to place it.</summary>
    public void GetReward(string decorName) =>
        Win(new Prize(decorName, UnitType.Decor, GameData.allDecorDict[decorName].beautyPoint));

    /// <summary>Credits a found relic, which the caller has stored, and offers to place it.</summary>
    public void GetRelic(string relicName, int beautyPoint) => Win(new Prize(relicName, UnitType.Relic, beautyPoint));

    public void CloseSetUpUI() => EventManager.TriggerEvent(EventName.CloseSetupUI);

    void Win(Prize won)
    {
        (prize, selectedUnitType) = (won, won.Type);
        UserProfileManager.Instance.AddBeauty(won.Beauty);
        OfferSoon();
    }

    void OnAction(EventArgs e)
    {
        if (e.action == ActionType.OpenMap) OfferSoon();
    }

    /// <summary>Lets the caller finish first: it may be about to close a page or change the state.</summary>
    void OfferSoon()
    {
        if (prize != null) this.After(0, Offer);
    }

    void Offer()
    {
        if (prize is not { } offered || GameData.currentMap != Map.Home) return;

        prize = null;
        UI.Instance.OpenPage("setup");
        EventManager.TriggerEvent(EventName.OpenSetupUI, new EventArgs
        {
            stringValue = offered.Name,
            intValue = offered.Beauty,
            function = () => TakeOut(offered.Name, offered.Type, seeksRoom: true),
            functionCloseUI = CloseSetUpUI,
        });
    }

    sealed record Prize(string Name, UnitType Type, int Beauty);
}
