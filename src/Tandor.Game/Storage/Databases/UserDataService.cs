namespace Tandor.Game.Storage;

/// <summary>The player database: everything that the player has earned, bought, built and chosen.</summary>
public sealed partial class UserDataService
{
    public const string databaseName = "User.db3";

    /// <summary>The editor figures that every player has. An entry without a variant is met by a row of any variant.</summary>
    private static readonly (FigureTypes Kind, int? Variant, int? Count)[] StartKit =
    [
        (FigureTypes.Brick, 0, null),
        (FigureTypes.Exit, null, null),
        (FigureTypes.Player, null, null),
        (FigureTypes.Triangle, 0, 20),
        (FigureTypes.Triangle, 1, 20),
        (FigureTypes.Triangle, 2, 20),
        (FigureTypes.Triangle, 3, 20),
        (FigureTypes.Bomb, null, 20),
        (FigureTypes.Crystal, null, 20),
        (FigureTypes.Teleport, 0, 20),
    ];

    /// <summary>The records whose tables the file holds, in the order in which they are made.</summary>
    public static readonly IReadOnlyList<Type> Tables =
    [
        typeof(RecentlyPlayed), typeof(UserData), typeof(UserSpecialData), typeof(UserLevelData), typeof(UserReplays),
        typeof(UserFigures), typeof(UserPackData), typeof(UserTips), typeof(UserLevel), typeof(UserPurseCount),
    ];

    private static readonly PerRun<OpenedOnce> Shared = new(() => new(Open));

    private readonly Database database;

    /// <summary>Every service of a run shares one connection, which the first one opens.</summary>
    public UserDataService() : this(Shared.Value.Value)
    {
    }

    private UserDataService(Database database) => this.database = database;

    /// <inheritdoc cref="Database.Revision"/>
    public int Revision => database.Revision;

    /// <summary>Makes several changes all or nothing.</summary>
    public void InTransaction(Action changes) => database.Write(_ => changes());

    /// <summary>Loses every row, the profile and the start kit included.</summary>
    public void ClearDbAndCreateNew() => CreateDB();

    /// <summary>Adds what is missing of the profile and the start kit.</summary>
    public void SetNewUserStartData() => SetStartData();

    /// <summary>Gives every table its present layout and keeps the rows. Calls back whether that worked.</summary>
    public void UpdateDatabaseSchema(Action<bool> callback) => callback(database.TryUpgrade(() =>
    {
        database.Rebuild<RecentlyPlayed>();
        database.Rebuild<UserData>();
        database.Rebuild<UserSpecialData>();
        database.Rebuild<UserLevelData>();
        database.Rebuild<UserReplays>();
        database.Rebuild<UserFigures>();
        database.Rebuild<UserPackData>();
        database.Rebuild<UserTips>();
        database.Rebuild<UserLevel>();
        database.Rebuild<UserPurseCount>();
        SetStartData();
    }));

    private static Database Open()
    {
        var database = DatabaseFiles.Open(databaseName, Tables, keepsReadableRows: true);

        // The seed has no rows, so a first start that was cut short is made up for at the next.
        var service = new UserDataService(database);
        if (service.Profile == null)
            DiskTrouble.Survive(service.SetStartData);

        // What follows in one file from a fact of the other is made good before anything reads it. The content database is
        // opened first, since its own upgrade is no part of the repairs.
        if (!DiskTrouble.IsWriting)
        {
            var content = new DataService();
            DiskTrouble.MakeGood(() => service.DropLevelsWithoutContent(content));
            DiskTrouble.MakeGood(() => service.GrantPaidStars(content));
        }

        return database;
    }

    private void CreateDB() => InTransaction(() =>
    {
        DiskTrouble.DropKept();
        database.Replace<RecentlyPlayed>([]);
        database.Replace<UserData>([]);
        database.Replace<UserSpecialData>([]);
        database.Replace<UserLevelData>([]);
        database.Replace<UserReplays>([]);
        database.Replace<UserFigures>([]);
        database.Replace<UserPackData>([]);
        database.Replace<UserTips>([]);
        database.Replace<UserLevel>([]);
        database.Replace<UserPurseCount>([]);
    });

    private void SetStartData() => InTransaction(() =>
    {
        if (Profile?.EditorField == null)
            SetEditorFieldSize(UserData.StartEditorField);

        var owned = GetMyFigures();
        foreach (var (kind, variant, count) in StartKit)
        {
            if (!owned.Exists(row => row.FigureType == (int)kind && (variant == null || row.FigureSpecialType == variant)))
                SetUserFigures((int)kind, variant, count);
        }
    });

    /// <summary>Changes the row that a query finds, or a new one when it finds none, and returns it as stored.</summary>
    private T ChangeOrAdd<T>(Func<T?> find, Action<T> change) where T : class, new() => database.Write(db =>
    {
        var stored = find();
        var row = stored ?? new T();
        change(row);
        if (stored == null)
            db.Insert(row);
        else
            db.Update(row);
        return row;
    });
}
