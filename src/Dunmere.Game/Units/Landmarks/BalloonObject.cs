/*
 * Parses its orders from item^amount^coins strings and opens the balloon system on an answered
 * click; isOrderDoneArray has six entries however many orders SetBalloonData puts in orderData.
 */
namespace Dunmere.Units;

/// <summary>A balloon that buys a set of goods for coins.</summary>
public sealed class BalloonObject(int x, int y, Unit row) : BuildingLandmarkObject(x, y, row)
{
    const int OrderCount = 6;

    public List<BalloonOrder> orderData = [];
    public bool isBonusClaimed;
    public bool[] isOrderDoneArray = new bool[OrderCount];

    public void SetBalloonData(IEnumerable<string> targetData) => orderData = [.. targetData.Select(BalloonOrder.Parse)];

    public override void OnSelect()
    {
        if (AnswersClick()) BalloonSystem.Instance.Open(this);
    }
}
