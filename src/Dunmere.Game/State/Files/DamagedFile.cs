namespace Dunmere.State;

/// <summary>A save file that was set aside at this start.</summary>
/// <param name="IsRestored">True when its previous generation took its place; false when it started afresh.</param>
public readonly record struct DamagedFile(string Name, bool IsRestored);
