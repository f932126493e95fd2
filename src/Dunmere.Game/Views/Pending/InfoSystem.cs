/*
 * Accepts a request to close and leaves everything as it was.
 */
namespace Dunmere.Views;

// TODO(views)
public sealed class InfoSystem : Singleton<InfoSystem>
{
    public void Close() { }
}
