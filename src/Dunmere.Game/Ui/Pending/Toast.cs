/*
 * Discards the text it is given, so a call has no effect.
 */
namespace Dunmere.Ui;

// TODO(ui)
public static class Toast
{
    public static void Show(string keyOrText) { }
}
