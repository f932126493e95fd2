namespace Dunmere.Views;

/// <summary>A person or animal on the map: it walks paths, wanders, turns to what it does and swings tools.</summary>
public sealed class CreatureViewObject : ViewObjectBase
{
    const string MainCharacter = "mimo";
    const float RunSpeed = 3;
    const float BubbleLift = 0.5f;
    const float LandingSeconds = 0.35f;

    static readonly Vector2 LandingSquash = new(1.2f, 0.6f);

    static readonly Dictionary<Tool, string> Swings = new()
    {
        [Tool.Hand] = "collect_hand",
        [Tool.Axe] = "collect_axe",
        [Tool.Hammer] = "collect_hammer",
        [Tool.Pickaxe] = "collect_pickaxe",
    };

    public string creatureName = "";
    public CreatureState state;

    bool settingIsPatrol;
    MovePosition movePosition = null!;
    PatrolComponent patrolComponent = null!;
    Action? callbackInteract;
    Action<int, int>? onStep;

    // Made with the view, so that its first walk, perhaps long after the map opened, makes nothing for the collector.
    readonly Action<int, int> setOff;
    readonly Action onArrive;

    public CreatureViewObject() => (setOff, onArrive) = (SetOff, OnIdle);

    public bool FacesLeft { get; private set; }

    public bool IsMoving => state is CreatureState.Walking or CreatureState.Run;

    public Puppet? Puppet => Figures.PuppetOf(Figure);

    public void Init(int x, int y, string targetName, bool isPatrol)
    {
        (this.x, this.y, creatureName, settingIsPatrol) = (x, y, targetName, isPatrol);
        movePosition = Node.Add<MovePosition>();
        patrolComponent = Node.Add(new PatrolComponent(this) { isPatrol = isPatrol });
        if (creatureName != MainCharacter) return;

        ReloadSkin(GameData.userskinData.currentSkin);
        Puppet?.Event += name =>
        {
            if (name == "on_collect") LandBlow();
        };
    }

    /// <param name="path">The cells to walk, beginning with the creature's own.</param>
    /// <param name="onReachedTargetPosition">Told each cell as the creature sets off towards it.</param>
    /// <param name="speed">World units a second.</param>
    public void Move(IReadOnlyList<PathNode> path, Action<int, int>? onReachedTargetPosition, float speed)
    {
        if (speed >= RunSpeed) Enter(CreatureState.Run, "run");
        else Enter(CreatureState.Walking, "walk");

        onStep = onReachedTargetPosition;
        movePosition.Follow(path, speed, onArrive: onArrive, onSetOff: setOff);
    }

    /// <summary>Jumps to a cell, landing with a squash unless <paramref name="isFadeIn"/>.</summary>
    public void UpdatePeoplePosition(int x, int y, bool isFadeIn)
    {
        movePosition.Stop();
        var isSameCell = (x, y) == (this.x, this.y);

        // A walker's cell is the one it is heading for, so it still has to be put there.
        if (isSameCell && !IsMoving) return;
        (this.x, this.y) = (x, y);
        Node.Position = MapSpace.Stand(x, y);
        OnIdle();
        if (isFadeIn || isSameCell) return;

        Node.KillTweens();
        Node.Scale = LandingSquash;
        Node.TweenScale(Vector2.One, LandingSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Strikes one blow; <paramref name="callback"/> runs when it lands. Special tools never land one.</summary>
    public void Interact(float targetViewPositionX, Tool tool, bool isClear, Action? callback)
    {
        callbackInteract = callback;
        Face(left: Position.X >= targetViewPositionX);
        movePosition.Stop();
        state = isClear ? CreatureState.Idle : tool == Tool.Hand ? CreatureState.CollectGrab : CreatureState.CollectTool;

        if (!Swings.TryGetValue(tool, out var swing)) Figure.Loop("idle");
        else Figure.PlayOnce(swing, then: "idle", onComplete: LandBlow);
    }

    public void OnIdle() => Enter(CreatureState.Idle, "idle");

    public void OnStatic()
    {
        movePosition.Stop();
        Enter(CreatureState.Static, "idle");
        patrolComponent.Restart(false);
    }

    public void OnExitStatic() => SetPatrol(true);

    public void OnAction()
    {
        state = CreatureState.Idle;
        Figure.PlayOnce("action", then: "idle");
    }

    /// <summary>Walks about of its own accord, and so may stand anywhere.</summary>
    public bool Strolls => patrolComponent.isPatrol;

    public void SetPatrol(bool isPatrol)
    {
        // A stroll under way is finished first; the walker would glide if it stood still now.
        if (!movePosition.IsFollowing) OnIdle();
        patrolComponent.Restart(isPatrol && settingIsPatrol);
    }

    public void ReloadSkin(string skin) => Puppet?.Skin = skin;

    public override void RefreshView(string spriteName, UnitType type, int size) => ReloadSkin(spriteName);

    public override void OnSelect() => Controller.unitSystem.OnSelect(creatureName);

    public override void OnFind() => CameraControl.Instance.Focus(GetBubblePoint());

    public override Vector2 GetBubblePoint() => Above(Figures.Height(Figure) + BubbleLift);

    void Enter(CreatureState next, string animation)
    {
        state = next;
        if (Puppet?.Current != animation) Figure.Loop(animation);
    }

    /// <summary>Runs at the swing's "on_collect" event, or at its end for a figure that has none.</summary>
    void LandBlow()
    {
        var callback = callbackInteract;
        callbackInteract = null;
        callback?.Invoke();
    }

    void SetOff(int cellX, int cellY)
    {
        onStep?.Invoke(cellX, cellY);
        MoveDirection(cellX, cellY);
    }

    void MoveDirection(int targetX, int targetY)
    {
        var step = targetY != y ? targetY - y : targetX - x;
        if (step != 0) Face(left: step < 0);
        (x, y) = (targetX, targetY);
    }

    void Face(bool left)
    {
        FacesLeft = left;
        Puppet?.FlipX = left;
        (Figure as SpriteNode)?.FlipX = left;
    }
}
