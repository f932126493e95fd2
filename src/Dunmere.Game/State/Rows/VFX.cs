namespace Dunmere.State;

/// <summary>A row of the effect table.</summary>
public class VFX
{
    public int id;

    /// <summary>The effect's name.</summary>
    public string trigger = "";
    public int life;
    public bool isLoop;
    public bool isUIFX;
}
