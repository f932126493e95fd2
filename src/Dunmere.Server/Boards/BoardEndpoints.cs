namespace Dunmere.Server.Boards;

/// <summary>The boards: each event's groups, the crown boards and the weekly stars.</summary>
static class BoardEndpoints
{
    /// <summary>Rows a board answers with; the caller's own place is counted over all of it.</summary>
    public const int ShownRows = 100;

    /// <summary>Names and cards are drawn on other players' screens: anything longer is no game's.</summary>
    public const int MaxNameLength = 64;

    public const int MaxCardLength = 1024;

    public static IEnumerable<CallRoute> Routes => [.. GroupBoardEndpoints.Routes, .. CrownBoardEndpoints.Routes, .. WeeklyBoardEndpoints.Routes];
}
