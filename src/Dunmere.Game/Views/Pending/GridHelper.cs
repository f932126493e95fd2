/*
 * Offers an Init that can be called at any time without effect.
 */
namespace Dunmere.Views;

// TODO(views)
public sealed class GridHelper : Singleton<GridHelper>
{
    public void Init() { }
}
