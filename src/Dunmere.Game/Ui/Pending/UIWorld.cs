/*
 * Create has an empty body, so calling it builds no layer.
 */
namespace Dunmere.Ui;

// TODO(ui)
public sealed class UIWorld : Singleton<UIWorld>
{
    public static void Create() { }
}
