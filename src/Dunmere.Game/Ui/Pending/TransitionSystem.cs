namespace Dunmere.Ui;

// TODO(ui)
public sealed class TransitionSystem : Singleton<TransitionSystem>
{
    public static void Create() { }
    public void CloseTransit() { }
}
