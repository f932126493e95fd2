using System.CommandLine;
using Dunmere.Desktop;

var dataDir = new Option<string>("--data-dir")
{
    Description = "The folder for saves, settings and logs",
    DefaultValueFactory = _ => DataFolder.DefaultPath,
};
var command = new RootCommand(DesktopApp.Title) { dataDir };
command.SetAction(line => DesktopApp.Run(line.GetRequiredValue(dataDir), host => new DesktopGame(host)));
return command.Parse(args).Invoke();
