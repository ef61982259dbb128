/*
 * Lists requests as data, each with the role it needs, its path and its body, so that a test can
 * walk through them and try them as different visitors. Make sends one of them, and a null body is
 * what marks it as a GET. Paths alone do not settle the role: GetPackVer and GetGameLevels appear
 * for anyone and, with isAdmin set to true, for an administrator.
 */
namespace Tandor.Server.Tests;

/// <summary>Every request that follows a login, well-formed, with who may make it. In this order they all succeed.</summary>
internal static class Requests
{
    /// <summary>
    /// Names the least role that a request needs, from the widest circle to the narrowest.
    /// </summary>
    public enum Who
    {
        Anyone,
        Player,
        Admin,
    }

    /// <summary>
    /// The order carries meaning: SaveMyData for "first" comes before SaveMyDataLevelStars, which
    /// is answered with 404 while the level has no result, and the deletions come after the uploads
    /// they undo. The value of fresh becomes the id of the level that SaveLevel stores and
    /// UpdateLevel then changes, and "own-" before it keeps the player's level apart. Nothing here
    /// creates the levels "first" and "second".
    /// </summary>
    public static (Who Needs, string Path, string? Body)[] All(string fresh) =>
    [
        (Who.Anyone, UserData + "TestConnection", null),
        (Who.Anyone, Api + "LastGameVer?plattform=1", null),
        (Who.Anyone, "/api/TandorNews/GetNews?id=0", null),
        (Who.Anyone, Api + "IsAdmin", null),
        (Who.Anyone, Api + "GetUsersLevels?type=1&from=0&count=11&ver=1", null),
        (Who.Anyone, Api + "GetLevel?levelId=first&packId=32", null),
        (Who.Anyone, Api + "GetLevelImage?name=first.jpg&admin=False", null),
        (Who.Anyone, UserData + "ViewLevel?id=first", null),
        (Who.Anyone, UserData + "GetVotingsLevel?id=first", null),
        (Who.Anyone, Api + "GetPackVer?figures=1&isAdmin=False", null),
        (Who.Anyone, Api + "GetAllPacksList", null),
        (Who.Anyone, Api + "GetGameLevels?version=1.0", null),

        (Who.Player, Auth + "ResendConfirm", null),
        (Who.Player, UserData + "CheckMarker?marker=1", null),
        (Who.Player, UserData + "GetMyData", null),
        (Who.Player, UserData + "SaveMyData", ResultBody("first")),
        (Who.Player, UserData + "SaveMyDataLevelStars", """{"ScoreStars":3,"TimeStars":2,"StepsStars":1,"LevelId":"first"}"""),
        (Who.Player, UserData + "SaveMyPurseData", """{"MyCoins":"5","MyFigures":"14,0,2|","UserReplays":"True"}"""),
        (Who.Player, UserData + "SaveMyLanguage", """{"LanguageId":"1"}"""),
        (Who.Player, UserData + "SaveMyTipsData",
            """{"LevelHints":"True","LevelPassage":"False","LevelPassageScores":"False","LevelId":"first"}"""),
        (Who.Player, UserData + "SaveMyPackData", """{"PackId":"pack-guid","RewardPaid":"True"}"""),
        (Who.Player, Api + "SaveUserLevel", LevelBody("own-" + fresh, dialogues: """[{"Type":"0"}]""")),
        (Who.Player, Api + "GetMyLevels", null),
        (Who.Player, UserData + "GetMyLevelsCount", null),
        (Who.Player, UserData + "EnableStarsLevel?id=first", null),
        (Who.Player, UserData + "RateLevel", VoteBody("first", 1)),
        (Who.Player, Api + "AddUserPack", """{"Need":"pack"}"""),

        (Who.Admin, UserData + "DeleteLevelUserData?id=first", null),
        (Who.Admin, UserData + "DeletePackUserData?id=pack-guid&deleteOnlyWinnings=True", null),
        (Who.Admin, Api + "GetPackVer?figures=1&isAdmin=True", null),
        (Who.Admin, Api + "GetGameLevels?version=1.1&isAdmin=true", null),
        (Who.Admin, Api + "CurrentPacksVersion?ver=1.0", null),
        (Who.Admin, Api + "SaveLevel", LevelBody(fresh, pack: 12)),
        (Who.Admin, Api + "UpdateLevel", LevelBody(fresh, pack: 12)),
        (Who.Admin, Api + "SetLevelPublished?levelId=second", """{"LevelId":"second","PackId":"32","IsPublished":"True"}"""),
        (Who.Admin, Api + "UpdateLevelDialogues", """{"LevelId":"first","Dialogues":null}"""),
        (Who.Admin, Api + "UpdateBestScores", """
            {"LevelId":"first","BestScore":"1","BestSteps":null,"BestTime":"1.5","LevelPassageScores":"","LevelPassageSteps":""}
            """),
        (Who.Admin, Api + "DeleteBestScores?levelId=first&deleteBestScore=True&deleteBestSteps=False&deleteBestTime=False", null),
    ];

    /// <summary>
    /// Only the GET carries the extra name and value pair; a request with a body goes out as a
    /// plain PUT.
    /// </summary>
    public static Task<Answer> Make(this Visitor visitor, string path, string? body) =>
        body == null ? visitor.Get(path, ("Kelvanor-SN", "device")) : visitor.Put(path, body);
}
