namespace Dunmere.Server.Boards;

/// <summary>A setting that the operator changes while the server runs, such as marking it a test server.</summary>
public sealed class ServerSetting
{
    public const string TestServer = "testServer";

    [System.ComponentModel.DataAnnotations.Key]
    public required string Key { get; init; }
    public string Value { get; set; } = "";

    /// <summary>Whether the operator has marked the server as one for tests, which may hold test players.</summary>
    public static async Task<bool> IsTestServerAsync(BackendDb db) => (await db.ServerSettings.FindAsync(TestServer))?.Value == "true";
}
