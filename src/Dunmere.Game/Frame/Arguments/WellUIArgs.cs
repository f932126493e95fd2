namespace Dunmere.Frame;

/// <summary>What the wishing well's window shows.</summary>
public sealed class WellUIArgs : UIBaseArgs
{
    public string soltName = "";
    public List<string> basicItemList = [], userBasicItemList = [];
    public string selectedItem = "";
    public int userItemNum, counter, maxItem;
}
