using System.CommandLine;
using Dunmere.Tools;

var content = new Command("content", "Check, compile and look at the game's content.")
{
    SheetCommand.Create(),
};

var root = new RootCommand("Tools for the people who make Mimo Dunmere.")
{
    content,
    GalleryCommand.Create(),
    BenchCommand.Create(),
};

return root.Parse(args).Invoke();
