/*
 * Returns a new, empty node per call, whatever point is given.
 */
namespace Dunmere.Views;

// TODO(views)
static class MoverArrow
{
    public static Node Show(Vector2 point) => new();
}
