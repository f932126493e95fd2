/*
 * Puts the singleton on its own stage root; CloseTransit does nothing.
 */
namespace Dunmere.Ui;

// TODO(ui)
public sealed class TransitionSystem : Singleton<TransitionSystem>
{
    public static void Create() => Stage.CreateRoot("TransitionSystem").Add<TransitionSystem>();
    public void CloseTransit() { }
}
