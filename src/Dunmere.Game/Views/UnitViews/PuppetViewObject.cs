namespace Dunmere.Views;

/// <summary>A building, workshop, fixable or landmark: a puppet with a skin for each stage and a few named animations.</summary>
public sealed class PuppetViewObject : ViewObjectBase
{
    public const string FinishedSkin = "normal/normal_1";

    const float PunchSeconds = 0.155f;
    const float BubbleLift = 0.5f;
    const float JustInFront = 0.01f;

    public Facing facing;

    string puppetName = "";
    BuildingBoxView? box;
    WorldNode? worker;

    public string Skin { get; private set; } = "";

    public string? CurrentAnimation => Figures.PuppetOf(Figure)?.Current;

    public void Init(int x, int y, int size, string puppetName, string skinName, Facing facing)
    {
        (this.x, this.y, this.facing, this.puppetName) = (x, y, facing, puppetName);
        Node.Position = MapSpace.Stand(x, y, size, facing);
        Wear(skinName);
    }

    public override void RefreshView(string spriteName, UnitType type, int size)
    {
        Node.Position = MapSpace.Stand(x, y, size, facing);
        SetSkin(spriteName);
    }

    public void SetSkin(string skinName)
    {
        Wear(skinName);
        Mirror(facing);
    }

    public override void UpdateFacing(Facing facing)
    {
        this.facing = facing;
        Mirror(facing);
    }

    public override void OnSelect()
    {
        base.OnSelect();
        Punch(PunchSeconds);
    }

    /// <summary>Aims half-way up, or the arrow over a tall building would end under the top bar.</summary>
    public override void OnFind() => Focus(offsetY: (GetTipPoint().Y - Position.Y) / 2);

    public override Vector2 GetBubblePoint() =>
        (Figure.Bone("bubble") ?? Above(Figures.Height(Figure) * 0.8f)) + new Vector2(0, BubbleLift);

    public void OnIdle() => Figure.Loop("idle");

    /// <summary>A building that is still rising out of its box finishes that first.</summary>
    public void OnWork()
    {
        if (CurrentAnimation == "build") Figure.PlayOnce("build", then: "work");
        else Figure.Loop("work");
    }

    public void OnPlant() => Figure.Loop("grow");

    public void OnGrown(string skinName)
    {
        SetSkin(skinName);
        Figure.Loop("grown");
    }

    public void OnAction() => Figure.PlayOnce("action", then: "work");

    public void OnAction(Action? action) => Figure.PlayOnce("action", onComplete: action);

    public void OnActionDone(Action? action) => Figure.PlayOnce("action", then: "done", action);

    public void Done() => Figure.Loop("done");

    public void OnHarvest(Action? action) => Figure.PlayOnce("harvest", onComplete: action);

    /// <summary>A little hop, which never interrupts work.</summary>
    public void Select()
    {
        if (CurrentAnimation is "work" or "done" or "action" or "harvest") return;
        Figure.PlayOnce("select", then: CurrentAnimation is "grow" or "grown" ? CurrentAnimation : "idle");
    }

    public void OnPortalbuild()
    {
        SetSkin("base/base_1");
        Figure.PlayOnce("build", onComplete: () =>
        {
            SetSkin(FinishedSkin);
            OnIdle();
        });
    }

    /// <summary>Hides the building in a gift box, which drops in when <paramref name="isReady"/>.</summary>
    public void CreateBuildingready(bool isReady)
    {
        Figure.Visible = false;
        box ??= Attach(Figures.Create("buildingbox"), "root").Add<BuildingBoxView>();
        if (isReady) box.Ready();
    }

    /// <summary>Opens the gift box and lets the building rise out of it.</summary>
    public void OnRady()
    {
        box?.Close();
        box = null;
        Figure.Visible = true;
        Figure.PlayOnce("build", then: "idle");
    }

    /// <summary>Stands a worker at the building, in place of any earlier one.</summary>
    public void CreateNpc(string npcName)
    {
        worker?.Discard();
        worker = Attach(Figures.Create(npcName), "attach");
    }

    WorldNode Attach(WorldNode child, string bone)
    {
        Node.AddChild(child).Position = Figure.Bone(bone) ?? Position;
        child.SortOffset = MathF.Min(0, Position.Y - child.Position.Y) - JustInFront;
        return child;
    }

    void Wear(string skinName)
    {
        Skin = skinName;
        if (Figures.PuppetOf(Figure) is { } puppet)
        {
            puppet.Skin = skinName;
        }
        else if (Figure is SpriteNode still)
        {
            var stage = skinName[(skinName.IndexOf('/') + 1)..];
            still.Sprite = Figures.SpriteIfDrawn($"{puppetName}_{stage}") ?? Catalogue.Sprite(puppetName);
        }
    }
}
