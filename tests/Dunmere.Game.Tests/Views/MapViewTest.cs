/*
 * Sets up the state that the view tests build on: a headless game moved to the test map, automatic
 * collecting off, one axe, and a frame run with the camera over the pine. The pine is looked up
 * once, after the map change, while the player is read from the manager at each use.
 */
using Dunmere.Headless;

namespace Dunmere.Tests.Views;

/// <summary>A game on the test map, which has one of every kind of unit, with the camera over its pine.</summary>
public abstract class MapViewTest : IDisposable
{
    protected readonly HeadlessGame game = HeadlessGame.AtHome();

    protected MapViewTest()
    {
        game.ChangeMap("test_1");
        SettingManager.Instance.isAuto = false;
        Inventory.Instance.Add("axe", 1);
        Pine = Unit<SourceObject>("pine");
        Stage.Camera.Position = Pine.viewObject.Position;
        game.Step();
    }

    protected SourceObject Pine { get; }

    protected static CharacterObject Player => UnitManager.Instance.playerObject!;

    protected static CreatureViewObject PlayerView => (CreatureViewObject)Player.viewObject;

    /// <summary>
    /// Throws when no unit has both the type and the name; of several, the first in the dictionary
    /// is taken.
    /// </summary>
    protected static T Unit<T>(string name) where T : UnitObject =>
        Controller.unitSystem.unitDict.Values.OfType<T>().First(unit => unit.unit.name == name);

    protected static Vector2 OnCanvas(UnitObject unit) =>
        Stage.Camera.WorldToCanvas(((UnitViewObject)unit.viewObject).GetCentrePoint());

    protected static Vector2 OnCanvas(int x, int y) => Stage.Camera.WorldToCanvas(MapSpace.Stand(x, y));

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }
}
