/*
 * Installs archives of packs over the content that the game ships and compares level ids, packs,
 * version and picture files before and after. Packs makes the JSON, Archive or PlainArchive zips
 * it, Damaged spoils it, and Install hands the bytes to PacksArchive under NewVersion. Two tests
 * go through LevelsManager instead, one updating from packaged content and one from a local
 * server, and game.Host.Complete runs each of their steps to its end.
 */
using System.Text;
using ICSharpCode.SharpZipLib.Zip;
using Newtonsoft.Json;
using SQLite;
using Tandor.Server;
using Tandor.Tools.Content;
using static Tandor.Game.Tests.Storage.StorageFixture;

namespace Tandor.Game.Tests.Storage;

public sealed class PacksArchiveTests : IDisposable
{
    /// <summary>
    /// Must differ from the shipped version, because the version read back is one of the signs that
    /// an archive was installed or refused.
    /// </summary>
    private const decimal NewVersion = 90.5m;

    private readonly StorageFixture game = new();

    private static decimal ShippedVersion => NumberText.ReadDecimal(Assets.ReadText(PacksArchive.VersionFile));

    /// <summary>
    /// Unpacks the shipped archive on each access and counts its packs, so that the packs made here
    /// match it without a number to keep up to date.
    /// </summary>
    private static int ShippedPacks => ModelHelpers.GetPacksFromJson(ZipHelpers.ExtractZipToStreamsAsync(
        Assets.ReadBytes(PacksArchive.FileName(ShippedVersion))!, PacksArchive.Password).PacksJson!)!.Count;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Installing_replaces_the_shipped_packs_and_keeps_what_the_player_made_or_downloaded()
    {
        game.Content.AddUserPack(new PlumoPack { PlumoPackId = 900, Name = "Mine", IsMyPack = true });
        // "mine" and "adopted" both sit in pack 32, but only "adopted" also comes in the archive.
        // Its old row has to give way, so it is expected once, after "new", while "mine" keeps its
        // place.
        game.Content.SaveLevels([Level("mine", packId: 32), Level("in my pack", packId: 900), Level("adopted", packId: 32)]);

        Assert.True(Install(Archive(Packs("new", "adopted"))));

        Assert.Equal(["mine", "in my pack", "new", "adopted"], game.Content.GetLocalLevelIds());
        // The ids must be just those of the archive, from 700 up. The player's pack is checked on
        // its own through GetMyPacks.
        Assert.Equal(
            Enumerable.Range(700, ShippedPacks), game.Content.GetLocalPacks(admin: true).Select(pack => pack.PlumoPackId).Order());
        Assert.Single(game.Content.GetMyPacks());
        Assert.Equal(NewVersion, LevelsManager.instance.CurrentPacksVersion());
    }

    [Theory]
    [InlineData("a damaged picture")]
    [InlineData("a damaged picture without a password")]
    [InlineData("cut short")]
    [InlineData("no packs")]
    [InlineData("no JSON")]
    [InlineData("a level twice")]
    public void A_bad_archive_installs_nothing(string fault)
    {
        var before = game.Content.GetLocalLevelIds();
        byte[] picture = new byte[20_000];
        // Random bytes hardly compress, so the picture takes up most of the archive and the byte
        // that Damaged changes in the middle falls inside it. The fixed seed gives the same
        // picture on each run.
        new Random(1).NextBytes(picture);
        byte[] whole = Archive(Packs("new"), (picture, "new.jpg"));

        // Cutting 200 bytes removes the end of the zip, where its directory stands. The last arm
        // serves "a level twice": that archive is sound as a zip, and only its content is at
        // fault.
        Assert.False(Install(fault switch
        {
            "a damaged picture" => Damaged(whole),
            "a damaged picture without a password" => Damaged(PlainArchive(Packs("new"), picture)),
            "cut short" => whole[..^200],
            "no packs" => PackagedContent.Zip([(picture, "new.jpg")]),
            "no JSON" => Archive("[{"),
            _ => Archive(Packs("new", "new")),
        }));

        Assert.Equal(before, game.Content.GetLocalLevelIds());
        Assert.Equal(ShippedVersion, game.Content.LocalPacksVersion());
        Assert.False(Directory.Exists(IOHelpers.LevelImagesFolder));
    }

    [Fact]
    public void No_entry_leaves_the_folder_it_is_unpacked_into()
    {
        string unpacked = Path.Combine(game.Folder, "Unpacked");
        // Both bad names end one folder above the target: the second goes down into "sub" and then
        // up twice. The empty "fine.jpg" shows that such entries are passed over without refusing
        // the rest.
        byte[] archive = Archive(Packs("new"), ([1], "../out.jpg"), ([2], "sub/../../out.jpg"), ([], "fine.jpg"));

        Assert.True(Install(archive));
        game.Host.Complete(ZipHelpers.ExtractZipFile(archive, unpacked, PacksArchive.Password, Assert.True));

        // The search covers the whole game folder, so an "out.jpg" that had escaped into it would
        // be listed beside the two expected files.
        Assert.Equal(
            [Path.Combine(IOHelpers.LevelImagesFolder, "fine.jpg"), Path.Combine(unpacked, "fine.jpg")],
            Directory.GetFiles(game.Folder, "*.jpg", SearchOption.AllDirectories).Order());
        Assert.Equal(["fine.jpg", "packs.json"], ZipHelpers.ExtractZipToStreams(archive, PacksArchive.Password)!.Keys.Order());
        Assert.Null(ZipHelpers.ExtractZipToStreams(archive, "wrong"));
    }

    [Fact]
    public void Older_packs_are_brought_up_to_the_packaged_ones()
    {
        var shipped = game.Content.GetLocalLevelIds();
        // Version 0.1 is below the packaged one, which makes the check call back with the version
        // to install. Without that call newer stays null and reading its value throws.
        game.Content.UpdateLocalPacksVersion([], 0.1m);
        decimal? newer = null;
        var outcomes = new List<string>();

        game.Host.Complete(LevelsManager.instance.CheckPacksLocalVersion(version => newer = version));
        game.Host.Complete(LevelsManager.instance.UpdateLevelsFromLocal(newer!.Value, outcomes.Add));
        // Asks for a version other than the packaged one, which must answer "error" and leave in
        // place what the update before it installed.
        game.Host.Complete(LevelsManager.instance.UpdateLevelsFromLocal(NewVersion, outcomes.Add));

        Assert.Equal(["ok", "error"], outcomes);
        Assert.Equal(shipped, game.Content.GetLocalLevelIds());
    }

    [Fact]
    public void A_download_reports_its_progress_and_is_not_judged_by_words_in_its_bytes()
    {
        string served = Path.Combine(game.Folder, "Served");
        // The id contains "error", the very word that reports a failure, and so does the picture's
        // name. Searching the downloaded bytes for that word would refuse a good archive.
        var packs = ModelHelpers.GetPacksFromJson(Packs("terror"))!;
        new PackagedContent(NewVersion, packs, []).WriteTo(served);
        IOHelpers.FileFromBytesVoid([0xFF, 0xD8, 0xFF], Path.Combine(served, "Sprites", "Levels", "terror.jpg"));
        using var server =
            LocalServer.Start(ServerOptions.Load(Path.Combine(game.Folder, "Server")) with { AssetsFolder = served });
        // The server has to be running first, because the game takes its address when it starts.
        game.Start(platform => platform with { ServerAddress = Task.FromResult(server.Address) });
        decimal? newer = null;
        List<string> texts = [], refused = [];

        game.Host.Complete(LevelsManager.instance.CheckPacksVersion(version => newer = version));
        // Version 7 is not the one served. The transfer still reaches 100% before it ends in
        // "error", and it must not spoil the real download that follows.
        game.Host.Complete(LevelsManager.instance.GetLevelsFromServer(7, isAdmin: false, refused.Add));
        game.Host.Complete(LevelsManager.instance.GetLevelsFromServer(newer!.Value, isAdmin: false, texts.Add));

        Assert.Equal(["DOWNLOADING 100%", "error"], refused[^2..]);
        // The number of progress steps may vary, so the pattern fixes only their order:
        // downloading up to 100%, at least one local update step, then "ok".
        Assert.Matches(@"^(DOWNLOADING \d+%,)*DOWNLOADING 100%,(UPDATING LOCAL RESOURCES \d+%,)+ok$", string.Join(',', texts));
        Assert.Equal(["terror"], game.Content.GetLocalLevelIds());
        Assert.True(File.Exists(Path.Combine(IOHelpers.LevelImagesFolder, "terror.jpg")));
    }

    /// <summary>A pack of these levels, and as many empty ones beside it as make up the number that the game ships.</summary>
    [Fact]
    public void Tables_that_refuse_the_packs_are_a_fault_of_the_game_and_install_nothing()
    {
        var before = game.Content.GetLocalLevelIds();
        // The archive is sound here; the trigger makes SQLite refuse the rows. That sets this case
        // apart from a bad archive, which is refused without an exception.
        game.Execute(DataService.FileName, "CREATE TRIGGER refuse BEFORE INSERT ON PlumoPack BEGIN SELECT RAISE(ABORT, 'refused'); END");

        Assert.False(Install(Archive(Packs("new"))));

        // Install only returns false. The exception itself comes out on the next tick of the host.
        Assert.Throws<SQLiteException>(() => game.Host.Tick());
        Assert.Equal(before, game.Content.GetLocalLevelIds());
    }

    /// <summary>
    /// Repeated ids are written as given, which is how Packs("new", "new") makes an archive with a
    /// level twice.
    /// </summary>
    private static string Packs(params string[] levelIds) => JsonConvert.SerializeObject(Enumerable.Range(0, ShippedPacks)
        .Select(index => new PlumoPack
        {
            PlumoPackId = 700 + index,
            PackId = index == 0 ? "pack" : $"pack {index}",
            IsPublished = true,
            Levels = index == 0 ? [.. levelIds.Select(id => Level(id))] : [],
        }));

    private static byte[] Archive(string packsJson, params (byte[], string)[] pictures) =>
        PackagedContent.Zip([(Encoding.UTF8.GetBytes(packsJson), ZipHelpers.PacksEntry), .. pictures]);

    private static byte[] PlainArchive(string packsJson, byte[] picture)
    {
        using var archive = new MemoryStream();
        // The inner using has to end before the bytes are taken, since closing the zip writes its
        // directory. ToArray still works on the memory stream after that.
        using (var zip = new ZipOutputStream(archive))
        {
            zip.PutNextEntry(new ZipEntry(ZipHelpers.PacksEntry));
            zip.Write(Encoding.UTF8.GetBytes(packsJson));
            zip.PutNextEntry(new ZipEntry("new.jpg"));
            zip.Write(picture);
        }

        return archive.ToArray();
    }

    /// <summary>
    /// Flips one bit of the middle byte in the array it is given and returns that same array, so
    /// the caller's copy is changed too.
    /// </summary>
    private static byte[] Damaged(byte[] archive)
    {
        archive[archive.Length / 2] ^= 1;
        return archive;
    }

    private bool Install(byte[] archive) => new PacksArchive(game.Content, NewVersion).InstallDownloaded(archive);
}
