namespace Dunmere.Minigames;

/// <summary>What a tile does. Level files store these numbers.</summary>
public enum TileFunction { None, Plain, Chain, Leaf, Ice, Bomb, Maker, Generated }

/// <summary>A cell of a layer; or, in the side stacks, the stack (X) and the height in it (Y).</summary>
public readonly record struct TileCell(int Layer, int X, int Y)
{
    public const int StackLayer = -1;

    public bool IsStack => Layer == StackLayer;

    /// <summary>Where a maker in this cell puts its tiles.</summary>
    public TileCell Output => this with { Y = Y - 1 };

    public TileCell[] Neighbours() => [this with { X = X - 1 }, this with { X = X + 1 }, Output, this with { Y = Y + 1 }];

    public override string ToString() => $"({Layer}, {X}, {Y})";
}

/// <summary>One tile of a game. It keeps its cell after it has left the board.</summary>
public sealed class MatchTile(TileCell cell, int kind, TileFunction function)
{
    public const int TilesPerMaker = 3;

    /// <summary>How many tiles lie on this one.</summary>
    public int overTile;

    /// <summary>The board has changed so much that an undo cannot put this tile back where it was.</summary>
    public bool isUndoToBufferList;

    public bool isFunctionLock = function is not (TileFunction.Plain or TileFunction.Bomb or TileFunction.Generated);

    /// <summary>Neighbours to take (chain, leaf), moves to make (ice, bomb) or tiles to produce (maker).</summary>
    public int functionUnlockCount = function switch
    {
        TileFunction.Chain => 1,
        TileFunction.Leaf => 2,
        TileFunction.Ice => 4,
        TileFunction.Bomb => 6,
        TileFunction.Maker => TilesPerMaker,
        _ => 0,
    };

    public TileCell Cell => cell;

    /// <summary>From 1 up; a maker has none.</summary>
    public int Kind => kind;

    public TileFunction Function => function;

    public bool IsCovered => overTile > 0;

    public bool IsFree => !IsCovered && !isFunctionLock;

    public bool OpensByNeighbours => function is TileFunction.Chain or TileFunction.Leaf;

    public MatchTile Copy() => (MatchTile)MemberwiseClone();

    internal void WearDown()
    {
        if (--functionUnlockCount <= 0) isFunctionLock = false;
    }

    internal void Unlock() => (functionUnlockCount, isFunctionLock) = (0, false);
}
