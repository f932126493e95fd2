namespace Dunmere.Tools;

/// <summary>The player cannot get on with the story.</summary>
public sealed class DeadEndException(string message) : Exception(message);
