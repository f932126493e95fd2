namespace Dunmere.State;

/// <summary>Lets an empty cell stand for the last one that was filled in.</summary>
public sealed class Carry
{
    string last = "";

    public Cell Through(Cell cell)
    {
        if (!cell.IsEmpty) last = cell.Text;
        return cell with { Text = last };
    }
}
