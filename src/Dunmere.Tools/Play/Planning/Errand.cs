namespace Dunmere.Tools;

/// <summary>The next thing that the player wants. It is decided anew before every click.</summary>
public abstract record Errand(string Purpose);

/// <summary>Click a unit, and then the control in the window that it opens, if there is one.</summary>
public sealed record UseUnit(string Purpose, UnitObject Unit, Func<Widget?>? Control = null) : Errand(Purpose);

/// <summary>Click the first of these controls that can be clicked; the later ones lead to the earlier.</summary>
public sealed record UseControls(string Purpose, params Widget?[] Controls) : Errand(Purpose);

/// <summary>Drag the piece in hand in edit mode until it stands on this cell.</summary>
public sealed record CarryTo(string Purpose, MoverObject Mover, int X, int Y) : Errand(Purpose);

/// <summary>Turn the wheel over a list, one notch: a positive one brings its start nearer.</summary>
public sealed record ScrollList(string Purpose, Widget Over, int Notches) : Errand(Purpose);

/// <summary>Let time pass, for a craft or a rest, looking up again after so many seconds.</summary>
public sealed record Idle(string Purpose, float Seconds = Idle.GlanceSeconds) : Errand(Purpose)
{
    public const float GlanceSeconds = 1;
}

/// <summary>Go to another map for an item; only the story sets out for one, so the player never makes this errand.</summary>
public sealed record Fetch(string Item) : Errand($"fetch {Item}");

/// <summary>Quit, and start the game again after a while, as a player does between two sittings.</summary>
public sealed record ComeBackLater(string Purpose, TimeSpan Away) : Errand(Purpose);

/// <summary>Leave the game until the energy has grown back.</summary>
public sealed record RestForEnergy() : Errand("energy");
