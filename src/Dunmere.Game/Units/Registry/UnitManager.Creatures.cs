namespace Dunmere.Units;

public sealed partial class UnitManager
{
    const float WalkSpeed = 2.5f;
    const float RunSpeed = 5f;
    const int NewVillagerRadius = 3;
    const int NewAnimalRadius = 5;

    /// <summary>How far a bystander may step to leave a scene's speakers in view.</summary>
    const int StageClearance = 4;

    (int x, int y)? walkTarget;

    CreatureObject[] Creatures => [.. creatureDict.Values.OfType<CreatureObject>()];

    IEnumerable<CreatureObject> People => Creatures.Where(creature => creature is not AnimalObject);

    public CreatureObject? FindCreature(string name) =>
        creatureDict.TryGetValue(name, out var found) ? found as CreatureObject : null;

    /// <summary>Whether another creature stands on the cell or is walking there.</summary>
    public bool IsCellHeldByOthers(int x, int y, string name)
    {
        // Asked for every cell that a stroller might go to, so without making a list.
        foreach (var unit in creatureDict.Values)
            if (unit is CreatureObject creature && creature.name != name && creature.Holds(x, y)) return true;
        return false;
    }

    /// <summary>
    /// Whoever strolls about on the cell steps to a free one beside it, so that the one who has just come there does not
    /// stand inside them. Those who stand where the story put them stay.
    /// </summary>
    public void MakeWay(int x, int y, string arriving)
    {
        foreach (var stroller in Creatures.Where(creature => creature.name != arriving && creature.Strolls && creature.Holds(x, y)))
        {
            var aside = Controller.gridSystem.AllowMoveNode(x, y, 1)
                .Find(cell => (cell.x, cell.y) != (x, y) && !IsCellHeldByOthers(cell.x, cell.y, stroller.name));
            if (aside != null) stroller.Move(aside.x, aside.y, WalkSpeed);
        }
    }

    /// <summary>Whether a figure on the cell would hide another person or be hidden by them. Animals are left out.</summary>
    public bool IsInLineWithOthers(int x, int y, string name) => People.Any(person => person.name != name
        && person.viewObject.Node.Active && FigureSpacing.HideEachOther(person.x, person.y, x, y));

    /// <summary>
    /// Whoever has no part in a scene and stands where they would hide one of its speakers, or be hidden, steps to a
    /// free cell near by where they are in nobody's way.
    /// </summary>
    public void ClearStage(IReadOnlyCollection<string> cast)
    {
        foreach (var extra in People.Where(person => !cast.Contains(person.name) && person.viewObject.Node.Active))
        {
            if (!IsInLineWithOthers(extra.x, extra.y, extra.name)) continue;

            var aside = Controller.gridSystem.AllowMoveNode(extra.x, extra.y, StageClearance)
                .Find(cell => !IsInLineWithOthers(cell.x, cell.y, extra.name));
            if (aside != null) extra.Portal(aside.x, aside.y);
        }
    }

    public void Portal(string targetName, int targetX, int targetY) => FindCreature(targetName)?.Portal(targetX, targetY);

    public void Move(string targetName, int endX, int endY, float speed) => FindCreature(targetName)?.Move(endX, endY, speed);

    public void Move(string targetName, int startX, int startY, int endX, int endY, float speed) =>
        FindCreature(targetName)?.Move(startX, startY, endX, endY, speed);

    public void AnimalBubble(string targetName) => FindCreature(targetName)?.InspectBubble();

    public int GetAnimalTime(string targetName) => (FindCreature(targetName) as AnimalObject)?.hungerTime ?? 0;

    public void SeekAnimal(string targetName) => FindCreature(targetName)?.viewObject.Focus(0, 1);

    public void SetPeoplePatrol(string targetName, bool isPatrol) => FindCreature(targetName)?.SetPatrol(isPatrol);

    public void SetAllPeoplePatrol(bool isPatrol)
    {
        foreach (var creature in Creatures)
        {
            if (!isPatrol) creature.Portal(creature.x, creature.y);
            creature.SetPatrol(isPatrol);
        }
    }

    public void HideAllPeople()
    {
        foreach (var creature in Creatures) creature.Show(false);
    }

    public void ShowAllPeople()
    {
        foreach (var creature in Creatures.Where(creature => !creature.HasLeft)) creature.Show(true);
    }

    public void ExitLayout()
    {
        ShowAllPeople();
        InspectBubble();
    }

    public void MimoHide() => playerObject?.Show(false);

    public void MimoShow() => playerObject?.Show(true);

    public void MimoReloadSkin(string skin) => playerObject?.ReloadSkin(skin);

    /// <summary>Sends the player to a clicked point; a second click on the same cell makes her run.</summary>
    public void OnPlayerMove(Vector2 targetSite)
    {
        if (playerObject is null) return;

        var grid = Controller.gridSystem;
        var (x, y) = Isometric.WorldToCell(targetSite);
        var isWalkable = grid.CheackPathfindAvailable(x, y);
        if (!isWalkable || !grid.CheckUnlock(x, y))
        {
            VFXManager.Instance.PlayVFX("fx_unmovable", targetSite);

            // Beside a thing out of reach, as on it, the player is told why nothing happens.
            if (isWalkable || grid.Grid.GetGridObject(x, y) is { isOccupied: true, isUnlock: false })
                Toast.Show("tip/path_is_blocked");
            return;
        }

        playerObject.Move(x, y, walkTarget == (x, y) ? RunSpeed : WalkSpeed);
        walkTarget = (x, y);
        VFXManager.Instance.PlayVFX("fx_movable", targetSite);
    }

    /// <summary>Adds a villager to the roster and lets them appear beside the player.</summary>
    public void QuestUnlockCharacter(string? targetName)
    {
        if (string.IsNullOrEmpty(targetName) || GameData.userCharacter.unlockList.Contains(targetName)) return;

        GameData.userCharacter.UnlockUserCharacterData(targetName);
        if (playerObject is null || creatureDict.ContainsKey(targetName)) return;

        var (x, y) = CreatureObject.FreeCellNear(playerObject.x, playerObject.y, NewVillagerRadius);
        Controller.unitSystem.CreateCharacter(x, y, targetName);
    }

    public void AddAnimal(string targetName, int x, int y)
    {
        if (targetName.Length == 0) return;

        (x, y) = CreatureObject.FreeCellNear(x, y, NewAnimalRadius);
        Controller.unitSystem.CreateAnimal(x, y, targetName, 0);
    }
}
