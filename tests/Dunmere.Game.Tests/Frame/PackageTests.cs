/*
 * Downloads content packages from a source that can be made to fail in different ways, and checks
 * what reaches the disk, what is fetched and when. Source builds its zip files in memory and lists
 * them in a catalogue by size and hash, so the game can check each download against it. A test
 * sets Fault, lets the download fail, then sets it to None and tries again. Opened records the
 * labels asked for, which shows whether anything was fetched twice.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Dunmere.Headless;

namespace Dunmere.Tests.Frame;

public sealed class PackageTests
{
    /// <summary>
    /// NoCatalog and Broken throw. Altered keeps the right size but not the right hash, and TooLong
    /// adds one byte. Escaping matches its catalogue entry, so only the path inside the zip gives
    /// it away.
    /// </summary>
    public enum Fault { None, NoCatalog, Broken, Altered, TooLong, Escaping }

    sealed class Source(params string[] labels) : IPackageSource
    {
        public Fault Fault { get; set; }

        public List<string> Opened { get; } = [];

        public IReadOnlyList<PackageEntry> ReadCatalog() => Fault == Fault.NoCatalog
            ? throw new IOException()
            : [.. labels.Select(label => new PackageEntry(label, Content(label).Length, SHA256.HashData(Content(label))))];

        public Stream Open(PackageEntry package)
        {
            Opened.Add(package.Label);
            return new MemoryStream(Fault switch
            {
                Fault.Broken => throw new IOException(),
                Fault.Altered => new byte[package.Size],
                Fault.TooLong => [.. Content(package.Label), 0],
                _ => Content(package.Label),
            });
        }

        /// <summary>A quarter of a megabyte, as the one file "map_of_" and the label.</summary>
        byte[] Content(string label)
        {
            var bytes = new MemoryStream();
            using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
            {
                var folder = Fault == Fault.Escaping ? "../.." : "maps";
                var entry = zip.CreateEntry($"{folder}/map_of_{Path.GetFileName(label)}.json", CompressionLevel.NoCompression);
                // A zip stores the time of its entries. With a fixed one, repeated calls give the
                // same bytes, and the hash in the catalogue still fits when the package is opened.
                entry.LastWriteTime = new DateTime(2020, 1, 1);
                using var writer = new StreamWriter(entry.Open());
                // The label comes first, so a test can tell whose file it reads, and spaces fill
                // it up to 256 KB. As the entry is not compressed, the package is about that size
                // too.
                writer.Write(label.PadRight(256 * 1024));
            }
            return bytes.ToArray();
        }
    }

    [Theory]
    [InlineData(Fault.NoCatalog)]
    [InlineData(Fault.Broken)]
    [InlineData(Fault.Altered)]
    [InlineData(Fault.TooLong)]
    [InlineData(Fault.Escaping)]
    public void AFailedDownloadStopsTheStartAndARetryFetchesItOnce(Fault fault)
    {
        var source = new Source("global") { Fault = fault };
        using var game = new HeadlessGame { Packages = source };
        game.Launch();
        game.WaitForBox("msg_timeout_package");
        Assert.Empty(Directory.GetFiles(game.DataDir, "map_of_*", SearchOption.AllDirectories));

        source.Fault = Fault.None;
        // Forgets the failed attempt, so the list below counts the retry and shows that the reload
        // fetched nothing more.
        source.Opened.Clear();
        game.RestartThroughBox();
        game.Reload();

        Assert.Equal(["global"], source.Opened);
        Assert.StartsWith("global", GameAssets.GetText("map_of_global"));
    }

    [Fact]
    public void TheMailToSupportFromAStartStoppedByTheCatalogueSaysSo()
    {
        using var game = new HeadlessGame
        {
            Packages = new Source("global") { Fault = Fault.NoCatalog },
            Settings = new() { SupportLink = new("mailto:help@example.org") },
        };
        game.Launch();
        game.WaitForBox(InitManager.PackageErrorBox);
        game.Click("btn_support");
        game.Run(0.5f);
        game.Click("support/main/btn_contact");

        Assert.StartsWith("mailto:help@example.org?subject=Catalog%20Error%20-%20ID%3A%20", Assert.Single(game.OpenedLinks).AbsoluteUri);
    }

    [Fact]
    public void OnlyAReturningPlayerFetchesTheChaptersReached()
    {
        var source = new Source("c_dunmere", "c_starland");
        using var game = new HeadlessGame { Packages = source }.Play();
        // A new player starts without any download; after the reload the same player gets the
        // chapter reached, but not c_starland.
        Assert.Empty(source.Opened);

        game.Reload();

        Assert.Equal(["c_dunmere"], source.Opened);
    }

    [Fact]
    public void TheWindowCallsBackOnlyOnceEverythingHasArrived()
    {
        // The second label looks like a path that leaves the package folder. Its package must
        // still be stored inside, which the count of two entries confirms.
        string[] labels = ["c_starland", "../../outside"];
        var source = new Source(labels) { Fault = Fault.Broken };
        using var game = new HeadlessGame { Packages = source }.Play();
        var calls = 0;
        DLCManager.Instance.OnDownloadPage(GameData.allDLC["c_starland"], labels, () => calls++);
        game.Run(0.5f);
        // Two packages of a quarter of a megabyte each.
        Assert.Contains(HeadlessHost.Shown<Label>(), label => label.Text == "File size: 0.50MB");

        game.Click("btn_download");
        game.Run(0.5f);
        Assert.Equal(0, calls);

        source.Fault = Fault.None;
        game.Click("btn_download");
        game.Run(0.5f);

        Assert.Equal((1, GameStates.Normal), (calls, game.State));
        Assert.False(DLCManager.Instance.CheckIsHaveNewContent(labels));
        Assert.Equal(2, Directory.GetFileSystemEntries(Game.Instance.Services.Packages.Folder).Length);
        Assert.True(GameAssets.CheckPackageAssetExists("map_of_c_starland"));
        Assert.Equal(2, game.Analytics.Events.Count(e => e.Name == "DOWNLOAD CONTENT"));
    }
}
