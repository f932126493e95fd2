using static Dunmere.State.GameData;

namespace Dunmere.Tools;

/// <summary>
/// Whatever a quest, a building on a map, a craftable recipe or a dish asks for can be had: from the units that the maps place,
/// from a chest or an offer, or by crafting it from things that can.
/// </summary>
sealed class ItemSourceRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        var placed = content.Maps.Keys.SelectMany(content.UnitsOn).SelectMany(unit => QuestRule.Becomes(unit.Name)).ToHashSet();
        var levels = content.Rows<Building>().Where(level => placed.Contains(level.name)).ToList();
        var craftable = levels.Select(level => FindItem(ReferenceRule.Product(level))).OfType<Item>().ToList();
        var obtainable = Found(content, placed).ToHashSet();
        AddCrafted(obtainable, craftable);

        foreach (var item in craftable) Require(item, item.craftMat);
        foreach (var level in levels) Require(level, level.material);
        foreach (var quest in content.Rows<Quest>().Where(QuestRule.AsksForItem)) Require(quest, [quest.target]);
        foreach (var dish in content.Rows<Item>().Where(item => item.type is ItemType.Dish or ItemType.FastFood)) Require(dish, dish.craftMat);

        void Require(object row, string[]? names) =>
            content.Require(row, "way to get", name => obtainable.Contains(name) || FindItem(name) == null, names);
    }

    static IEnumerable<string> Found(CheckedContent content, HashSet<string> placed) =>
    [
        .. content.Rows<Source>().Where(source => placed.Contains(source.name)).SelectMany(source => source.drop ?? []),
        .. content.Rows<Collectable>().Where(pickup => placed.Contains(pickup.name)).SelectMany(pickup => pickup.drop ?? []),
        .. content.Rows<Relic>().Where(relic => placed.Contains(relic.name)).Select(relic => relic.reward),
        .. content.Rows<Chest>().SelectMany(chest => chest.rewardNameArray),
        .. content.Rows<Bank>().SelectMany(offer => offer.itemNameArray),
    ];

    static void AddCrafted(HashSet<string> obtainable, List<Item> craftable)
    {
        while (craftable.Find(IsNewlyCraftable) is { } next) obtainable.Add(next.name);

        bool IsNewlyCraftable(Item item) => !obtainable.Contains(item.name) && obtainable.IsSupersetOf(item.craftMat ?? []);
    }
}
