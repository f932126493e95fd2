using System.CommandLine;
using Dunmere.Headless;

namespace Dunmere.Tools;

/// <summary>Loads all content with the game's own loaders and names the place and cause of every fault.</summary>
public static class ContentCheck
{
    static readonly IContentRule[] Rules =
    [
        new TableFormRule(),
        new ReferenceRule(),
        new MapRule(),
        new DockRule(),
        new EventPackRule(),
        new LandmarkRule(),
        new LevelRule(),
        new IrrigateRule(),
        new ArcadeValueRule(),
        new QuestRule(),
        new StoryRule(),
        new SceneRule(),
        new ItemSourceRule(),
        new RenewalRule(),
        new RoomRule(),
        new BeautyRule(),
        new DecorShopRule(),
        new EnhancementRule(),
        new WardrobeRule(),
        new CollectionRule(),
        new CardRule(),
        new PastimeRule(),
        new MenuRule(),
        new FeatureSiteRule(),
        new GachaRule(),
        new TravelogueRule(),
        new TextRule(),
        new LanguageRule(),
        new PictureRule(),
        new SoundRule(),
        new CodeKeyRule(),

        // Last: it plays the game to measure the bars, which loads the content into the tables once more.
        new QuestUnitViewRule(),
    ];

    public static IReadOnlyList<ContentFault> FindFaults(AssetCatalogue assets)
    {
        var content = new CheckedContent(assets);
        foreach (var rule in Rules) rule.Check(content);
        return content.Faults;
    }

    public static Command Create()
    {
        var command = new Command("check", "Load all content, and name the file, line and cause of each fault.");
        command.SetAction(_ =>
        {
            var faults = FindFaults(HeadlessHost.InstalledContent);
            foreach (var fault in faults) Console.WriteLine(fault);
            Console.WriteLine($"faults {faults.Count}");
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }
}

/// <summary>One concern of the content check. Add a new one to the list in <see cref="ContentCheck"/>.</summary>
public interface IContentRule
{
    void Check(CheckedContent content);
}

/// <summary>Something wrong with the content, and where.</summary>
public sealed record ContentFault(string Place, string Cause)
{
    public override string ToString() => $"{Place}: {Cause}";
}
