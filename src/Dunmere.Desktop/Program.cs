/*
 * Parses the command line and hands the data folder and a factory for the game to DesktopApp.Run,
 * whose result becomes the exit code of the process.
 */
using System.CommandLine;
using Dunmere.Desktop;

var dataDir = new Option<string>("--data-dir")
{
    Description = "The folder for saves, settings and logs",
    DefaultValueFactory = _ => DataFolder.DefaultPath,
};
var debug = new Option<bool>("--debug") { Description = "Brings up the developer panel, now and at every later start" };
var command = new RootCommand(DesktopApp.Title) { dataDir, debug };
command.SetAction(line =>
    DesktopApp.Run(line.GetRequiredValue(dataDir), host => new DesktopGame(host, line.GetValue(debug))));
return command.Parse(args).Invoke();
