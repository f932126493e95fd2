using System.Text.Json;

namespace Dunmere.Server.Protocol;

/// <summary>One request whose signature has been checked, and what its handler needs to answer it.</summary>
sealed class Call(HttpContext http, BackendOptions options, JsonElement request)
{
    public HttpContext Http => http;

    public BackendOptions Options => options;

    /// <summary>The server's time in Unix seconds.</summary>
    public long Now => options.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The database, once the calls before this one are done with it. Dispose of it as soon as possible.</summary>
    public Task<BackendDb> OpenDatabaseAsync() =>
        http.RequestServices.GetRequiredService<Database>().OpenInTurnAsync(http.RequestAborted);

    /// <summary>A text member of the request; null when it is absent or null.</summary>
    public string? Text(string name, int maxLength = int.MaxValue)
    {
        var text = request.OptionalText(name);
        return text?.Length > maxLength ? throw RefusalException.Malformed() : text;
    }

    /// <summary>A whole number of the request, which must lie within the bounds.</summary>
    public long Integer(string name, long min = 0, long max = int.MaxValue)
    {
        var number = request.OptionalInteger(name) ?? throw RefusalException.Malformed();
        return number < min || number > max ? throw RefusalException.Malformed() : number;
    }
}
