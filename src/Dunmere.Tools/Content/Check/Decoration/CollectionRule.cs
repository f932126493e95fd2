namespace Dunmere.Tools;

/// <summary>The collection items of each kind of source make whole sets; the inventory leaves a short one out.</summary>
sealed class CollectionRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        const int size = InventoryCollectionModule.SetSize;
        var groups = content.Rows<Item>().Where(item => item.type == ItemType.Collection).GroupBy(item => item.sourceGroupType);
        foreach (var group in groups.Where(group => group.Count() % size != 0))
            content.Report(group.Last(), $"the {group.Key} items must come in sets of {size}, but there are {group.Count()}");
    }
}
