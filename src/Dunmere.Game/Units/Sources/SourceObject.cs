namespace Dunmere.Units;

/// <summary>A tree, rock or tuft of grass: each strike costs energy and yields an item, until it is used up.</summary>
public partial class SourceObject : UnitObject
{
    const string RareTool = "goldaxe";

    /// <summary>The quest that teaches the player to clear what a source leaves behind.</summary>
    const string RemnantQuest = "1_3";

    public int hp { get; set => SetSaved(ref field, value); }
    public Source source;

    public SourceObject(int x, int y, string targetName) : base(x, y, targetName, Facing.None)
    {
        source = RowOf(GameData.allSource, targetName);
        hp = source.maxHP;
    }

    bool HasRemnant => !string.IsNullOrEmpty(source.degrade);

    bool IsInSight => Stage.Camera.View.Contains(ViewPosition.X, ViewPosition.Y);

    public string[] GetDrop() => source.drop ?? [];

    public override void Refresh(string targetName)
    {
        base.Refresh(targetName);
        source = RowOf(GameData.allSource, targetName);
    }

    public override void Kill()
    {
        base.Kill();
        OpenCellsBehind();
    }

    /// <summary>Becomes the remnant of that name, however many steps down the chain it is. Other names change nothing.</summary>
    public void CheckDegrade(string degradeTargetName)
    {
        var seen = new HashSet<string>();
        for (var name = source.degrade; name != "" && seen.Add(name); name = RowOf(GameData.allSource, name).degrade)
        {
            if (name != degradeTargetName) continue;

            Refresh(name);
            viewObject.RefreshView(name, UnitType.Source, unit.size);
            return;
        }
    }

    public void SetUserData(int hp)
    {
        this.hp = hp;
        if (hp <= 0)
        {
            // No fill here: the opening works out what is reachable once everything is restored.
            Registry.Kill(this);
            return;
        }

        SetDirty();
        CheckDamagePhase();
    }

    /// <summary>Takes all remaining hit points at once, for no energy.</summary>
    public void BombKill()
    {
        SetDirty();
        foreach (var (item, count) in Utility.GetDropDicByChance(hp, GetDrop(), source.dropRate ?? [])) Drop(item, count);

        if (!HasRemnant)
        {
            Clear();
            return;
        }

        Degrade(source.degrade);
        Announce(new EventArgs { action = ActionType.Clear, stringValue = unit.name, boolValue = true });
    }

    void OnRareToolClear()
    {
        var price = new Amount(RareTool, 1);
        if (!price.TryPay())
        {
            price.OfferForGems("purchase", RareTool, Clear);
            return;
        }

        PlayEffect(source.fx);
        Clear();
    }

    /// <summary>The first entry of the damage looks is the most battered one.</summary>
    void CheckDamagePhase()
    {
        var looks = source.damagePhase ?? [];
        var hpPerLook = (float)source.maxHP / (looks.Length + 1);
        var look = looks.Where((_, index) => hpPerLook * (index + 1) >= hp).FirstOrDefault();
        if (look is not null) viewObject.RefreshView(look, UnitType.Source, unit.size);
    }

    void Degrade(string targetName)
    {
        var spent = source;
        var oldFootprint = Cells.GetGridXYList(unit.size, facing);
        GrantPoints();

        Refresh(targetName);
        viewObject.Degrade(unit.type, unit.name, unit.size);
        hp = source.maxHP;
        ForgetAutoStrikes();

        // A smaller remnant frees cells, and they may be the only way to it.
        foreach (var (dx, dy) in oldFootprint)
        {
            if (Cells.CheckAccessibility(x + dx, y + dy, 1, Facing.None)) Cells.FloodFill(x + dx, y + dy, false);
        }

        AnnounceClear(spent.name, ViewPosition);

        // A remnant in sight stands where the pointer is: the camera keeps still, so that the next click lands on it too.
        if (GameData.userQuest.mainQuest == RemnantQuest) HintSystem.Instance.OnFind(x, y, isFocus: !IsInSight);
    }

    void Clear()
    {
        var position = ViewPosition;
        hp = 0;
        foreach (var (item, count) in Loot.Parse(source.split ?? []))
            Loot.Fly(item, count, position, FlyerAnimationType.RareDrop);
        GrantPoints();
        PlayEffect("clear_s");
        Kill();
        AnnounceClear(unit.name, position);
    }

    void GrantPoints()
    {
        var points = source.maxHP;
        UserProfileManager.Instance.AddXP(points, ViewPosition.X, ViewPosition.Y, FlyerAnimationType.Drop);
        PiggyBankSystem.Instance.GetPoint(points, ViewPosition, PromoPiggyBankType.Energy);
        PinataSystem.Instance.AddPoint(points, ViewPosition);
        if (GameData.currentMap.StartsWith('e')) Loot.Drop("token", points, ViewPosition, withSound: true);
    }

    void AnnounceClear(string name, Vector2 position) => Announce(new EventArgs
    {
        action = ActionType.Clear,
        stringValue = name,
        intValue = 1,
        sourceType = source.sourceType,
        floatValue = position.X,
        floatvalue2 = position.Y,
    });
}
