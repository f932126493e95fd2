/*
 * Builds the command tree of the tools and runs the command that the arguments pick: each
 * subcommand comes from its own factory, those under content sit one level deeper, and the
 * invocation's result becomes the exit code.
 */
using System.CommandLine;
using Dunmere.Tools;

var content = new Command("content", "Check, compile and look at the game's content.")
{
    ContentCheck.Create(),
    LevelsCommand.Create(),
    MapsCommand.Create(),
    SheetCommand.Create(),
    TextsCommand.CreateFonts(),
    TextsCommand.CreateTexts(),
};

var root = new RootCommand("Tools for the people who make Mimo Dunmere.")
{
    content,
    GalleryCommand.Create(),
    SoundCommand.Create(),
    PlayCommand.Create(),
    CrashTestCommand.Create(),
    PackageCommand.Create(),
    BenchCommand.Create(),
    SessionBench.CreateTravelCommand(),
    OneCoreServer.CreateEmptyCommand(),
};

return root.Parse(args).Invoke();
