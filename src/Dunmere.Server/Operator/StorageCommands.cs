namespace Dunmere.Server.Operator;

/// <summary>"storage put mail/spring.png FILE", "storage list": the files the game downloads below "/storage/".</summary>
static class StorageCommands
{
    /// <summary>What a game downloads at once for one mail's picture.</summary>
    public const int MaxFileBytes = 2 * 1024 * 1024;

    public static Task Run(OperatorArgs args)
    {
        var db = args.Db;
        switch (args.Word(0, "put or list"))
        {
            case "put":
                Put(args, db, args.Word(1, "the path in storage"), File.ReadAllBytes(args.Word(2, "the file")));
                db.SaveChanges();
                break;
            case "list":
                foreach (var file in db.StoredFiles.Select(file => new { file.Path, file.Bytes.Length }).AsEnumerable())
                    args.Output.WriteLine($"{file.Path}\t{file.Length}");
                break;
            default:
                throw new OperatorException("storage: put or list");
        }
        return Task.CompletedTask;
    }

    /// <summary>Adds or replaces a file. The caller saves.</summary>
    public static void Put(OperatorArgs args, BackendDb db, string path, byte[] bytes)
    {
        if (!StoragePath.IsValid(path)) throw new OperatorException($"Not a storage path: {path}");
        if (bytes.Length > MaxFileBytes) throw new OperatorException("The file is too large");

        if (db.StoredFiles.Find(path) is { } stored) (stored.Bytes, stored.SavedAt) = (bytes, args.Now);
        else db.StoredFiles.Add(new StoredFile { Path = path, Bytes = bytes, SavedAt = args.Now });
    }
}
