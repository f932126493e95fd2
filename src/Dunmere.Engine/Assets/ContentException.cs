namespace Dunmere.Engine.Assets;

/// <summary>A content file cannot be used. The message names the file and, where it is known, the line.</summary>
public sealed class ContentException(string file, int line, string cause, Exception? inner = null)
    : Exception(line > 0 ? $"{file}:{line}: {cause}" : $"{file}: {cause}", inner);
