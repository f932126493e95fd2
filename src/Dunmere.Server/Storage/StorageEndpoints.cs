using Microsoft.AspNetCore.StaticFiles;

namespace Dunmere.Server.Storage;

/// <summary>
/// Plain downloads below "/storage/": what the operator stored, else what ships with the server. The game fetches season
/// definitions and mail pictures here.
/// </summary>
static class StorageEndpoints
{
    static readonly FileExtensionContentTypeProvider ContentTypes = new();

    public static void MapStorage(this WebApplication app)
    {
        var options = app.Services.GetRequiredService<BackendOptions>();
        app.MapGet("/storage/{**path}", async (HttpContext http, string? path) =>
        {
            if (!CallRouting.IsAllowedHost(http.Request, options)) return Results.StatusCode(StatusCodes.Status421MisdirectedRequest);
            if (!StoragePath.IsValid(path)) return Results.NotFound();

            await using var db = await http.RequestServices.GetRequiredService<Database>().OpenForCallAsync(isReadOnly: true, http.RequestAborted);
            var bytes = (await db.StoredFiles.FindAsync(path))?.Bytes ?? BundledStorage.Read(path!);
            if (bytes is null) return Results.NotFound();

            var type = ContentTypes.TryGetContentType(path!, out var known) ? known : "application/octet-stream";
            return Results.Bytes(bytes, type);
        });
    }
}
