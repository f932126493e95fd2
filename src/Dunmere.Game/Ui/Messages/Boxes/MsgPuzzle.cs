namespace Dunmere.Ui;

/// <summary>Invites the player to the puzzle behind a trigger. The callback runs when it is won.</summary>
public sealed class MsgPuzzle : MsgBase<MsgPuzzleUIArgs>
{
    public override void OnConfirm()
    {
        OnClose();
        if (data.puzzleType == PuzzleType.Irrigate) IrrigateSystem.Instance.Open(callback);
    }

    protected override Node Layout() =>
        Offer("msg/puzzle/title", Kit.Image("msg_puzzle", PictureSize), Paragraph("msg/puzzle/text"),
            Confirm("msg/puzzle/play"));

    protected override void Fill() { }
}
