namespace Dunmere.Orders;

/// <summary>
/// The page "altar": a wheel of points, spun for coins. The player stops it, and the piece under the pointer feeds the
/// altar. The coins go only when the wheel comes to rest, so closing the window while it turns costs nothing.
/// </summary>
public sealed partial class UIAltar : UIBase
{
    public const string SpinSound = "sfx_ui_insert_coin", SettleSound = "sfx_ui_cha_ching";
    public const string PointIcon = "altar_point_gold";

    const float BarSeconds = 0.3f;
    const int MostFlyingPoints = 20;
    const float PointFlySeconds = 0.6f, PointFlyStagger = 0.05f;

    /// <summary>Points of each piece, clockwise from the top.</summary>
    public static readonly IReadOnlyList<int> listPoint = [50, 5, 20, 10, 25, 10, 20, 5];

    public readonly int numberOfPieces = listPoint.Count;
    float anglePerPiece;

    /// <summary>Degrees per second, and per second squared.</summary>
    public readonly float maxSpeed = 720, speedVar = 200, deceleration = 360;

    float currentSpeed;
    public bool isSpinning { get; private set; }
    bool shouldStop;

    FixableObject? target;
    Action? closeByOwner;

    public override void CloseActivePage() => closeByOwner?.Invoke();

    protected override void Subscribe()
    {
        Listen<AltarArgs>(EventName.OpenAltarUI, OpenAltarUI);
        Listen(EventName.CloseAltarUI, CloseAltarUI);
    }

    protected override void OnDestroy() => target = null;

    void OpenAltarUI(AltarArgs args)
    {
        target = null;
        closeByOwner = args.functionCloseUI;
        OpenUI(closeByOwner);
        anglePerPiece = 360f / numberOfPieces;
        ShowSpinButton(true);
        foreach (var (i, piece) in Pieces.Index()) piece.Require<Label>("text").Text = $"{listPoint[i]}";

        Reseet();
        target = args.target;
        bar.Fill = 0;
        Refresh();
        EventManager.TriggerEvent(EventName.ShowTopSelectedUI, new EventArgs { stringValue = Currency.Coin });
    }

    void CloseAltarUI()
    {
        isSpinning = false;
        if (!Node.Active) return;

        CloseUI();
        KillCloseListener();
    }

    public void OnSpin()
    {
        if (target == null) return;
        if (Inventory.Instance.GetItemNum(Currency.Coin) < target.altarCost)
        {
            Toast.Show("tip/not_enough_coin");
            return;
        }

        SoundControl.PlaySFX(SpinSound);
        Reseet();
        if (isSpinning) return;

        (isSpinning, shouldStop) = (true, false);
        currentSpeed = maxSpeed + Dice.Range(-speedVar, speedVar);
        ShowSpinButton(false);
    }

    public void OnStop()
    {
        shouldStop = true;
        ShowSpinButton(true);
    }

    protected override void Update()
    {
        if (!isSpinning) return;

        TurnPointer(currentSpeed * Time.Delta);
        if (!shouldStop) return;

        currentSpeed -= deceleration * Time.Delta;
        if (currentSpeed <= 0) Settle();
    }

    void Settle()
    {
        SoundControl.PlaySFX(SettleSound);
        var altar = target!;
        Inventory.Instance.UseItem(Currency.Coin, altar.altarCost);
        (currentSpeed, isSpinning) = (0, false);

        var index = GetPointingPieceIndex();
        var points = listPoint[index];
        Pieces[index].Require<Widget>("fill").Active = true;
        FlyPoints(Pieces[index].Require<Widget>("node").Centre, points);

        altar.OnFillAltar(points);
        Refresh();
        GameSaver.Instance.SaveLocal();
    }

    void FlyPoints(Vector2 from, int points)
    {
        var to = container.Centre;
        for (var i = 0; i < Math.Clamp(points, 1, MostFlyingPoints); i++)
            UIVFXManager.Instance.PlayFlyerToTargetFX(PointIcon, from, to, PointFlySeconds, i * PointFlyStagger);
    }

    /// <summary>Hides the highlight of every piece.</summary>
    void Reseet()
    {
        foreach (var piece in Pieces) piece.Require<Widget>("fill").Active = false;
    }

    void Refresh()
    {
        if (target == null) return;

        bar.KillTweens();
        bar.TweenFill(target.altarMax > 0 ? target.altarPoint / (float)target.altarMax : 1, BarSeconds).SetEase(Ease.InOutSine);
        bar.Label.Text = $"{target.altarPoint}/{target.altarMax}";
        objButtonSpin.Show(Currency.Coin, target.altarCost);
    }

    public int GetPointingPieceIndex() => PieceAt(ClockwiseAngle, numberOfPieces);

    /// <summary>Piece 0 is centred straight up, and the others follow clockwise.</summary>
    public static int PieceAt(float clockwiseDegrees, int pieces)
    {
        var perPiece = 360f / pieces;
        return (int)MathF.Floor((clockwiseDegrees + perPiece / 2) / perPiece) % pieces;
    }

    /// <summary>The pointer's turn from straight up, clockwise, in [0, 360).</summary>
    public float ClockwiseAngle => ((-pointer.Rotation % 360) + 360) % 360;

    /// <summary>Rotation runs anticlockwise; it is kept within one turn so that it never loses precision.</summary>
    void TurnPointer(float clockwiseDegrees) => pointer.Rotation = -((ClockwiseAngle + clockwiseDegrees) % 360);

    void ShowSpinButton(bool isSpinShown) => (objButtonSpin.Active, objButtonStop.Active) = (isSpinShown, !isSpinShown);

    IReadOnlyList<Node> Pieces => container.Children;
}
