using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using SQLite;
using static Tandor.Game.Tests.Net.Hostile;

namespace Tandor.Game.Tests.Net;

/// <summary>Whatever an archive changed in the shipped packs, the next start of a player brings them back as shipped.</summary>
public sealed partial class HostileServerTests
{
    private const string PackRow = "pack";
    private const string LevelRow = "level";

    public static TheoryData<string, string> ShippedColumns
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (string column in Columns<PlumoPack>())
                cases.Add(PackRow, column);
            foreach (string column in Columns<PlumoLevel>().Append("one more"))
                cases.Add(LevelRow, column);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(ShippedColumns))]
    public void An_archive_of_the_shipped_version_that_changes_one_shipped_column_is_undone_at_the_next_start_of_a_player(
        string table, string column)
    {
        Game.Run.MakeCurrent();
        var progress = PlayFirstPack();
        var packs = PackagedPacks();
        if (table == PackRow)
            Change(packs, column);
        else
            Change([.. packs.SelectMany(pack => pack.Levels)], column, packs);

        // A shipped level that is not published leaves its pack short, which no archive may do.
        bool isRefused = (table, column) == (LevelRow, nameof(PlumoLevel.IsPublished));
        Assert.Equal(isRefused ? "error" : "ok", InstalledAsAdministrator(packs, ShippedVersion));

        Assert.Equal(isRefused ? null : ShippedVersion, NextStartOfAPlayer());
        AssertShipped(progress);
    }

    [Fact]
    public void An_honest_archive_of_the_shipped_version_asks_for_nothing_at_the_next_start()
    {
        Game.Run.MakeCurrent();
        var pictures = PackagedPictures().ToArray();

        Assert.Equal("ok", InstalledAsAdministrator(PackagedPacks(), ShippedVersion, pictures));

        Assert.Null(NextStartOfAPlayer());
        AssertShipped(progress: null);
    }

    [Theory]
    [InlineData("1.3")]
    [InlineData("1.4")]
    [InlineData("99999")]
    public void An_archive_that_renames_and_rewards_everything_keeping_goals_and_figures_is_undone_with_its_pictures(string version)
    {
        Game.Run.MakeCurrent();
        var progress = PlayFirstPack();
        AppSettings.IsAdmin = true;

        Assert.Equal("ok", PacksOutcome(TakenOverPacks(), NumberText.ReadDecimal(version)));
        var strays = Directory.GetFiles(IOHelpers.LevelImagesFolder);
        Assert.Equal(5, strays.Length);
        Assert.NotEqual(Assets.ReadBytes($"Sprites/Levels/{Path.GetFileName(strays[0])}"), File.ReadAllBytes(strays[0]));

        Assert.Equal(ShippedVersion, NextStartOfAPlayer());
        AssertShipped(progress);
        Assert.Equal(5, Directory.GetFiles(IOHelpers.LevelImagesFolder).Length);
    }

    [Fact]
    public void Any_shipped_level_s_picture_replaced_by_another_asks_for_the_shipped_packs_again()
    {
        Game.Run.MakeCurrent();
        var shipped = PackagedPictures();
        AppSettings.IsAdmin = false;
        foreach (var (index, (_, name)) in shipped.Index())
        {
            string path = Path.Combine(IOHelpers.LevelImagesFolder, name);
            IOHelpers.FileFromBytesVoid(shipped[(index + 1) % shipped.Count].Bytes, path);
            Assert.Equal(ShippedVersion, Game.Ask<decimal?>(LevelsManager.instance.CheckPacksLocalVersion));

            IOHelpers.FileFromBytesVoid(shipped[index].Bytes, path);
            Assert.Null(Game.Ask<decimal?>(LevelsManager.instance.CheckPacksLocalVersion));
        }
    }

    private static IEnumerable<string> Columns<T>() => new TableMapping(typeof(T)).Columns.Select(column => column.Name);

    /// <summary>
    /// Swaps the column's values between two rows that differ in it, so that ids stay unique and packs keep their number of
    /// levels; where every row holds the same value, one row gets another. "one more" adds a level to the first pack.
    /// </summary>
    private static void Change<T>(List<T> rows, string column, List<PlumoPack>? packs = null)
    {
        if (column == "one more")
        {
            AddOneMore(packs!);
            return;
        }

        var mapped = new TableMapping(typeof(T)).Columns.Single(candidate => candidate.Name == column);
        var first = rows[0];
        if (rows.Find(row => !Equals(mapped.GetValue(row), mapped.GetValue(first))) is { } other)
        {
            object? value = mapped.GetValue(first);
            mapped.SetValue(first, mapped.GetValue(other));
            mapped.SetValue(other, value);
        }
        else
        {
            mapped.SetValue(first, Other(mapped.GetValue(first), mapped.ColumnType));
        }
    }

    private static object Other(object? value, Type type) => value switch
    {
        bool flag => !flag,
        int number => number + 1,
        float number => number + 1,
        decimal number => number + 1,
        DateTime date => date.AddDays(1),
        string text => text + " HOSTILE",
        _ => Nullable.GetUnderlyingType(type) == typeof(int) ? 1 : "HOSTILE",
    };

    /// <summary>A copy of the first level of the first pack, under a new id, as one level more in that pack.</summary>
    private static void AddOneMore(List<PlumoPack> packs)
    {
        var level = JsonConvert.DeserializeObject<PlumoLevel>(JsonConvert.SerializeObject(packs[0].Levels[0]))!;
        (level.LevelId, level.Name) = ("HOSTILE level", "HOSTILE");
        packs[0].Levels.Add(level);
    }

    private string InstalledAsAdministrator(List<PlumoPack> packs, decimal version, params (byte[] Bytes, string Name)[] pictures)
    {
        AppSettings.IsAdmin = true;
        var list = (Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(packs)), ZipHelpers.PacksEntry);
        return PacksOutcome(Zip(PacksArchive.Password, [list, .. pictures]), version);
    }

    /// <summary>What the start-up check of a player asks to install, which is then installed.</summary>
    private decimal? NextStartOfAPlayer()
    {
        AppSettings.IsAdmin = false;
        var packaged = Game.Ask<decimal?>(LevelsManager.instance.CheckPacksLocalVersion);
        if (packaged is { } version)
            Assert.Equal("ok", Game.Ask<string>(done => LevelsManager.instance.UpdateLevelsFromLocal(version, done)));
        return packaged;
    }

    /// <summary>Every level of the first pack won with stars, which passes the pack; what the player then holds.</summary>
    private static string PlayFirstPack()
    {
        var pack = new DataService().GetLocalPacks(admin: false).MinBy(pack => pack.SortNum)!;
        LevelsManager.instance.SetPack(pack);
        foreach (var level in LevelsManager.instance.GetLocalLevels(pack.PlumoPackId))
            UserDataManager.SaveMyData(level.LevelId, pack.PackId, 100, 10, 7, 1, 1, 1);
        Assert.True(UserDataManager.GetIfPackPassed(pack.PackId).IsPassed);
        return PlayerHolds();
    }

    private static string PlayerHolds() => JsonConvert.SerializeObject(new object[]
    {
        ShippedPacks.All.Select(pack => UserDataManager.GetIfPackPassed(pack.PackId)),
        ShippedPacks.All.SelectMany(pack => UserDataManager.GetUserAllLevelsDataInPack(pack.PackId)),
        UserDataManager.MyStars,
        UserDataManager.MyCoins,
    });

    /// <summary>
    /// Every shipped pack and level as shipped to the last column and no other, each picture that an archive left under a
    /// shipped level's name the shipped one, the packs installed of the shipped version, and the player's results as they were.
    /// </summary>
    private void AssertShipped(string? progress)
    {
        var shipped = PackagedPacks();
        var db = new DataService();
        Assert.Equal(Described(shipped), Described(db.GetLocalPacks(admin: true)));
        Assert.Equal(
            Described(shipped.SelectMany(pack => pack.Levels)),
            Described(db.GetLocalPacks(admin: true).SelectMany(pack => db.GetLocalLevels(pack.PlumoPackId, adminMode: true))
                .Select(level => db.GetLocalLevel(level.LevelId)!)));
        Assert.Equal(ShippedVersion, LevelsManager.instance.CurrentPacksVersion());

        var pictures = PackagedPictures().ToDictionary(picture => picture.Name, picture => picture.Bytes);
        var kept = Directory.Exists(IOHelpers.LevelImagesFolder) ? Directory.GetFiles(IOHelpers.LevelImagesFolder) : [];
        Assert.All(kept, file => Assert.Equal(pictures[Path.GetFileName(file)], File.ReadAllBytes(file)));

        if (progress != null)
            Assert.Equal(progress, PlayerHolds());
        Assert.Null(Game.Ask<decimal?>(LevelsManager.instance.CheckPacksLocalVersion));
    }

    private static List<string> Described<T>(IEnumerable<T> rows)
    {
        var columns = new TableMapping(typeof(T)).Columns;
        return [.. rows.Select(row => string.Join(" | ", columns.Select(column => column.Name + "=" + Convert.ToString(
            column.GetValue(row) is DateTime date ? date.Ticks : column.GetValue(row), CultureInfo.InvariantCulture)))).Order()];
    }
}
