namespace Dunmere.Server.Boards;

/// <summary>A setting that the operator changes while the server runs, such as marking it a test server.</summary>
public sealed class ServerSetting
{
    public const string TestServer = "testServer";

    [System.ComponentModel.DataAnnotations.Key]
    public required string Key { get; init; }
    public string Value { get; set; } = "";
}
