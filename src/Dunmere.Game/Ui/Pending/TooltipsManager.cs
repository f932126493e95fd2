namespace Dunmere.Ui;

// TODO(ui)
public sealed class TooltipsManager : Singleton<TooltipsManager>
{
}
