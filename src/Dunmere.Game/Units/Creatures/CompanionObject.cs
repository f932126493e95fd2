namespace Dunmere.Units;

/// <summary>What villagers and farm animals share: a row of the character table, and a bond that the map's save keeps.</summary>
public abstract class CompanionObject(int x, int y, string name, Character character, bool isIdle)
    : CreatureObject(x, y, name, character.displayName, isIdle)
{
    public readonly Character character = character;
    public int level = 1;
    public int friendship;
    public string? foodName;

    /// <summary>Takes up the saved state, and moves to the saved cell when it can still be walked on.</summary>
    public void SetUserData(int x, int y, int level, int friendship, string? foodName)
    {
        (this.level, this.friendship, this.foodName) = (level, friendship, foodName);
        if (foodName == "") RandomFood();
        if (Cells.CheackPathfindAvailable(x, y)) Portal(x, y);
    }

    protected virtual void RandomFood() { }
}
