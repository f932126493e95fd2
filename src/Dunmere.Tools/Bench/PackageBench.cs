namespace Dunmere.Tools;

/// <summary>Times the Linux download's start-up, to set beside that of the game built by <c>./run</c>.</summary>
public static class PackageBench
{
    public static IEnumerable<Figure> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("dunmere-package-bench-").FullName;
        try
        {
            var archive = PackageCommand.MakeDownload(Path.Combine(folder, "out"), "linux-x64");
            var launcher = PackageTrial.Unpack(archive, folder);
            var paths = PackageTrial.CommandsOnly(Path.Combine(folder, "bin"));
            return [StartupBench.Measure("package_startup_overhead_s", data => PackageTrial.Start(launcher, data, paths))];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
