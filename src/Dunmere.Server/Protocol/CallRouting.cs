using System.Text;

namespace Dunmere.Server.Protocol;

/// <summary>Opens the signed envelope that every endpoint takes, and writes the reply.</summary>
static class CallRouting
{
    /// <summary>Several times the backup of a player who has filled every map.</summary>
    const int MaxBodyBytes = 8 * 1024 * 1024;

    public static void MapCall(this WebApplication app, string path, Func<Call, Task<Reply>> handler)
    {
        var options = app.Services.GetRequiredService<BackendOptions>();
        app.MapPost(path, async http =>
        {
            Reply reply;
            try
            {
                reply = await handler(await OpenEnvelopeAsync(http, options, path));
            }
            catch (RefusalException refusal)
            {
                reply = refusal.Reply;
                app.Logger.LogInformation("Refused {Path} with code {Code}", path, reply.Code);
            }

            http.Response.ContentType = "application/json";
            await http.Response.WriteAsync(reply.ToJson());
        });
    }

    static async Task<Call> OpenEnvelopeAsync(HttpContext http, BackendOptions options, string path)
    {
        var envelope = UntrustedJson.ParseObject(await ReadBodyAsync(http.Request));
        var data = envelope.RequiredText("data");
        if (!Signature.Matches(envelope.RequiredText("sign"), options.SigningPrefix, path, data))
            throw RefusalException.WrongSignature();

        return new Call(http, options, UntrustedJson.ParseObject(Encoding.UTF8.GetBytes(data)));
    }

    static async Task<byte[]> ReadBodyAsync(HttpRequest request)
    {
        using var body = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (await request.Body.ReadAsync(chunk) is > 0 and var count)
        {
            if (body.Length + count > MaxBodyBytes) throw RefusalException.TooLarge();
            body.Write(chunk, 0, count);
        }
        return body.ToArray();
    }
}
