namespace Dunmere.State;

/// <summary>A saved file that exists but cannot be used. The game must not start afresh over it.</summary>
public class SaveFileException(string file, string cause, Exception? inner = null) : Exception($"{file}: {cause}", inner)
{
    public string File => file;

    /// <summary>Whether an error comes from the disk or its permissions rather than from the program.</summary>
    public static bool IsDiskFault(Exception error) => error is IOException or UnauthorizedAccessException;
}
