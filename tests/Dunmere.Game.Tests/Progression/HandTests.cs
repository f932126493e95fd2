using Dunmere.Headless;
using Dunmere.Tools;

namespace Dunmere.Tests.Progression;

/// <summary>The playthrough's hand finds a way to click what the bars hide.</summary>
public sealed class HandTests
{
    /// <summary>The story card reaches well into the middle part of the screen, where the hand clicks without dragging.</summary>
    [Fact]
    public void AUnitUnderTheStoryCardIsDraggedOutAndClicked()
    {
        using var game = new StoryGame("10_3");
        game.ChangeMap("c10_1");
        game.Run(1);
        var barricade = Controller.unitSystem.unitDict.Values.Single(unit => unit.unit.name == "barricade");
        var card = UI.Instance.uiMain.uiQuest.scrollController.GetSlot(0)!;
        Stage.Camera.Position = barricade.viewObject.Position - (card.Centre - Screen.Centre) / Stage.Camera.Zoom;
        game.Run(0.5f);
        Assert.StartsWith(card.Path, WidgetLayers.At(Stage.Camera.WorldToCanvas(barricade.viewObject.Position))?.Path);

        var hand = new Hand(game);
        Assert.True(hand.TryClick(barricade), "the barricade was taken for wholly hidden");
        Assert.Null(WidgetLayers.At(Stage.Camera.WorldToCanvas(barricade.viewObject.Position)));
    }
}
