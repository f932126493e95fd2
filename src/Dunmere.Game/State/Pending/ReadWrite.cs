/*
 * Reports no user data: ReadUserData returns null, which callers must handle.
 */
namespace Dunmere.State;

// TODO(state)
public static class ReadWrite
{
    public static string? ReadUserData() => null;
    public static void WriteUserinfo(UserInfo data) { }
    public static void ClearAllPackagesCache() { }
}
