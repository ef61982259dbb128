/*
 * Holds the SQL that gives the server's SQLite file its tables and brings an older file up to the
 * present shape. Tables describes a whole new database, Later repeats the parts that an older one
 * may lack, and MissingColumns asks the open database which of the listed columns are absent and
 * returns the ALTER TABLE text for them, an empty string where none is. Nothing here changes the
 * database; the caller runs the texts. The statements written here use IF NOT EXISTS, so a repeat
 * is passed over, but an existing table also keeps the columns it has. Later indexes Votes and
 * Views, so those tables must exist before it runs.
 */
using System.Data;

namespace Tandor.Server;

internal static class Schema
{
    /// <summary>Columns added to tables after their first release.</summary>
    private static readonly (string Table, string Column, string Type)[] AddedColumns =
    [
        ("PurseChanges", "Heard", "INTEGER NOT NULL DEFAULT 0"),
        ("PurseChanges", "Field", "INTEGER NOT NULL DEFAULT 0"),
        ("Players", "MyEditorFieldBought", "INTEGER NOT NULL DEFAULT 0"),
    ];

    /// <summary>Added to the tables after their first release, and made at every start where missing.</summary>
    public static readonly string Later = """
        CREATE INDEX IF NOT EXISTS VotesOfPlayer ON Votes (PlayerId);
        CREATE INDEX IF NOT EXISTS ViewsOfViewer ON Views (Viewer);
        """ + PurseChanges + PaidGoods + ShippedLevels + LevelChanges.Schema;

    /// <summary>The goods held once that a player's devices have paid for, each named by its kind and what it names.</summary>
    private const string PaidGoods = """
        CREATE TABLE IF NOT EXISTS PaidGoods (
            PlayerId INTEGER REFERENCES Players, Good TEXT, PRIMARY KEY (PlayerId, Good)) WITHOUT ROWID;
        """;

    /// <summary>The starter levels as they were shipped, in what an administrator may change of them.</summary>
    private const string ShippedLevels = """
        CREATE TABLE IF NOT EXISTS ShippedLevels (LevelId TEXT PRIMARY KEY, Shipped TEXT NOT NULL) WITHOUT ROWID;
        """;

    /// <summary>Columns that tables made before them lack, as statements that add them.</summary>
    public static string MissingColumns(IDbConnection db) => string.Concat(
        AddedColumns.Where(added => Database.Run(db, $"""
            SELECT EXISTS (SELECT 1 FROM pragma_table_info('{added.Table}'))
                AND NOT EXISTS (SELECT 1 FROM pragma_table_info('{added.Table}') WHERE name = '{added.Column}')
            """) == 1)
        .Select(added => $"ALTER TABLE {added.Table} ADD COLUMN {added.Column} {added.Type};"));

    /// <summary>
    /// What each device of a player has changed in the purse and the editor field since it began to count; a repeat counts
    /// once. Heard orders the devices by their last upload, so that those silent longest are forgotten first.
    /// </summary>
    private const string PurseChanges = """
        CREATE TABLE IF NOT EXISTS PurseChanges (
            PlayerId INTEGER REFERENCES Players, Device TEXT,
            Step INTEGER NOT NULL, Coins INTEGER NOT NULL, Crystals INTEGER NOT NULL, Heard INTEGER NOT NULL DEFAULT 0,
            Field INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (PlayerId, Device)) WITHOUT ROWID;
        """;

    /// <summary>
    /// RowCaps asks for an index that begins with PlayerId: Results and Tips have it in their
    /// primary key, while Votes, keyed by LevelId first, needs VotesOfPlayer. UNIQUE lets several
    /// NULLs stand side by side, so players without an EmailKey or a SocialHash do not collide.
    /// FirstStart adds its levels with a NULL OwnerId, and StarterLevels renews only such rows. The
    /// key of Imports makes an import happen once: the first insert of a name changes one row, a
    /// repeat none. TopRatedLevels can supply the order only to a query that sorts by the same
    /// expression, UpRating - DownRating.
    /// </summary>
    public static readonly string Tables = """
        CREATE TABLE IF NOT EXISTS Players (
            Id INTEGER PRIMARY KEY,
            Email TEXT, EmailKey TEXT UNIQUE, PasswordHash TEXT,
            SocialHash BLOB UNIQUE,
            NickName TEXT NOT NULL,
            IsConfirmed INTEGER NOT NULL,
            IsAdmin INTEGER NOT NULL DEFAULT 0,
            Revision INTEGER NOT NULL DEFAULT 0,
            MyCoins INTEGER NOT NULL DEFAULT 0,
            MyCrystals INTEGER NOT NULL DEFAULT 0,
            MyEditorField INTEGER NOT NULL DEFAULT 10,
            MyEditorFieldBought INTEGER NOT NULL DEFAULT 0,
            MyFigures TEXT,
            UserReplaysEnabled INTEGER NOT NULL DEFAULT 0,
            LanguageId INTEGER NOT NULL DEFAULT 0);

        CREATE TABLE IF NOT EXISTS Tokens (
            Id INTEGER PRIMARY KEY AUTOINCREMENT,
            Hash BLOB NOT NULL UNIQUE,
            Kind INTEGER NOT NULL,
            PlayerId INTEGER NOT NULL REFERENCES Players,
            Expires INTEGER NOT NULL,
            SeenRevision INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS TokensOfPlayer ON Tokens (PlayerId, Kind);

        CREATE TABLE IF NOT EXISTS Results (
            PlayerId INTEGER REFERENCES Players, LevelId TEXT,
            Score INTEGER NOT NULL, Time REAL, Steps INTEGER,
            ScoreStars INTEGER NOT NULL, TimeStars INTEGER NOT NULL, StepsStars INTEGER NOT NULL,
            PRIMARY KEY (PlayerId, LevelId)) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS Tips (
            PlayerId INTEGER REFERENCES Players, LevelId TEXT,
            LevelHints INTEGER NOT NULL, LevelPassage INTEGER NOT NULL, LevelPassageScores INTEGER NOT NULL,
            PRIMARY KEY (PlayerId, LevelId)) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS PassedPacks (
            PlayerId INTEGER REFERENCES Players, PackId TEXT,
            RewardPaid INTEGER NOT NULL,
            PRIMARY KEY (PlayerId, PackId)) WITHOUT ROWID;

        -- The community's levels (pack 32) and those of the draft packs. The long texts come last, where a list never reads them.
        CREATE TABLE IF NOT EXISTS Levels (
            Id INTEGER PRIMARY KEY,
            LevelId TEXT NOT NULL UNIQUE,
            OwnerId INTEGER REFERENCES Players,
            PlumoPackId INTEGER NOT NULL, SortNum INTEGER NOT NULL,
            Name TEXT, Author TEXT, LevelGoals INTEGER NOT NULL,
            BestScore INTEGER, BestTime REAL, BestSteps INTEGER,
            IsLevelHasStars INTEGER NOT NULL, IsPublished INTEGER NOT NULL,
            Views INTEGER NOT NULL DEFAULT 0, UpRating INTEGER NOT NULL DEFAULT 0, DownRating INTEGER NOT NULL DEFAULT 0,
            LevelPassage TEXT, LevelPassageScores TEXT, LevelHints TEXT, LevelDialogues TEXT, FiguresJSON TEXT);
        CREATE INDEX IF NOT EXISTS LevelsOfPlayer ON Levels (OwnerId, PlumoPackId);
        CREATE INDEX IF NOT EXISTS NewestLevels ON Levels (PlumoPackId, IsPublished);
        CREATE INDEX IF NOT EXISTS PopularLevels ON Levels (PlumoPackId, IsPublished, Views);
        CREATE INDEX IF NOT EXISTS TopRatedLevels ON Levels (PlumoPackId, IsPublished, UpRating - DownRating);

        CREATE TABLE IF NOT EXISTS Pictures (
            Id INTEGER PRIMARY KEY,
            LevelId TEXT NOT NULL UNIQUE,
            OwnerId INTEGER REFERENCES Players,
            Bytes BLOB NOT NULL);
        CREATE INDEX IF NOT EXISTS PicturesOfPlayer ON Pictures (OwnerId);

        CREATE TABLE IF NOT EXISTS Votes (
            LevelId TEXT, PlayerId INTEGER REFERENCES Players,
            Rating INTEGER NOT NULL, Emoji INTEGER,
            PRIMARY KEY (LevelId, PlayerId)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS VotesOfPlayer ON Votes (PlayerId);

        CREATE TABLE IF NOT EXISTS Views (LevelId TEXT, Viewer BLOB, PRIMARY KEY (LevelId, Viewer)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS ViewsOfViewer ON Views (Viewer);

        CREATE TABLE IF NOT EXISTS PlayerPacks (
            PlumoPackId INTEGER PRIMARY KEY,
            OwnerId INTEGER NOT NULL REFERENCES Players,
            PackId TEXT NOT NULL, Name TEXT NOT NULL, DateCreated TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS PacksOfPlayer ON PlayerPacks (OwnerId);

        CREATE TABLE IF NOT EXISTS DraftPacks (
            PlumoPackId INTEGER PRIMARY KEY,
            PackId TEXT, Name TEXT, Reward TEXT, SortNum INTEGER NOT NULL,
            IsPublished INTEGER NOT NULL, InProgress INTEGER NOT NULL,
            Difficulty REAL NOT NULL, StoryType INTEGER NOT NULL, DateCreated TEXT NOT NULL);

        -- A published version keeps its archive; the one row without is the draft.
        CREATE TABLE IF NOT EXISTS PackVersions (Id INTEGER PRIMARY KEY, Version TEXT NOT NULL, Archive BLOB);

        CREATE TABLE IF NOT EXISTS News (
            PlumoNewsId INTEGER PRIMARY KEY AUTOINCREMENT,
            Title TEXT NOT NULL, TitleRU TEXT NOT NULL, Description TEXT NOT NULL, DescriptionRU TEXT NOT NULL,
            DateCreated TEXT NOT NULL);

        CREATE TABLE IF NOT EXISTS Imports (Name TEXT PRIMARY KEY) WITHOUT ROWID;
        """ + PurseChanges + PaidGoods + ShippedLevels + LevelChanges.Schema;
}
