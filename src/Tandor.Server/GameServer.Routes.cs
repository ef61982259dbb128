/*
 * Builds the route table that GameServer's constructor turns into a dictionary by path, once for
 * each server. Answer looks a request up there and reads the route's flags to decide which waits,
 * limits and access checks come before the endpoint. The flags are therefore the only place where
 * a route says that it stores something, is costly or is open to strangers. A path can stand here
 * once, whatever its method or letter case, since a duplicate makes the constructor throw.
 */
namespace Tandor.Server;

internal sealed partial class GameServer
{
    /// <summary>
    /// Each prefix ends in a slash, because the names in the table are appended to it as they are.
    /// </summary>
    private const string Auth = "/api/Auth/";
    private const string Api = "/api/TandorApi/";
    private const string UserData = "/api/TandorUserData/";

    /// <summary>Every request that the server answers, who may make it, and which of them store something.</summary>
    private Route[] Routes()
    {
        // These objects live as long as the table and serve concurrent requests, so what belongs
        // to one request has to travel in its Call and not in their fields.
        var auth = new AuthEndpoints(database, options);
        var confirmation = new ConfirmationEndpoints(database, options);
        var progress = new ProgressEndpoints(database);
        // The heavyReplies field is read here and not at a request, so the constructor has to set
        // it before it calls Routes.
        var community = new CommunityEndpoints(database, options, heavyReplies);
        var pictures = new PictureEndpoints(database, options);
        var ratings = new RatingEndpoints(database);
        var playerPacks = new PlayerPackEndpoints(database, options.Clock);
        var packs = new PackEndpoints(database, options);
        var draft = new DraftEndpoints(database);
        var news = new NewsEndpoints(database);

        // IsWrite makes Answer count the request against the write limits of its address and
        // player, so a GET that stores something, such as CheckMarker, is marked by hand. IsHeavy
        // makes it wait for one of the few build slots, which a body longer than Limits.BodyBytes
        // does without the flag. TestConnection alone skips the wait for the shipped content, so
        // it can report while the import still runs. IsAdmin is open to anyone and reads Visitor
        // instead of Player, because Player would refuse a stranger where a plain "no" is wanted.
        return
        [
            new("GET", UserData + "TestConnection", Access.Anyone, _ => shipped.Health()) { WaitsForShipped = false },
            Route.Get(Api + "LastGameVer", Access.Anyone, NewsEndpoints.LastGameVersion),
            Route.Get("/api/TandorNews/GetNews", Access.Anyone, news.List),

            new("PUT", Auth + "Register", Access.Anyone, call => auth.Register(call, confirmation)) { IsRateLimited = true },
            new("POST", Auth + "token", Access.Anyone, call => Task.FromResult(auth.LogIn(call))) { IsRateLimited = true },
            new("GET", Auth + "GetPlumoUser", Access.Anyone, auth.OpenSocialSession) { IsRateLimited = true, IsWrite = true },
            Route.Get(Auth + "KelvanorUserInfo", Access.Anyone, auth.OpenSession) with { IsWrite = true },
            new("GET", Auth + "ResendConfirm", Access.Player, confirmation.Resend) { IsRateLimited = true, IsWrite = true },
            Route.Get(ConfirmationEndpoints.LinkPath, Access.Anyone, confirmation.Confirm) with { IsWrite = true },
            Route.Get(Api + "IsAdmin", Access.Anyone, call => Reply.Flag(call.Visitor is { IsAdmin: true })),

            Route.Get(UserData + "CheckMarker", Access.Player, progress.CheckMarker) with { IsWrite = true },
            Route.Get(UserData + "GetMyData", Access.Player, progress.Download) with { IsHeavy = true },
            Route.Put(UserData + "SaveMyData", Access.Player, progress.SaveResult, Limits.LevelBodyBytes),
            Route.Put(UserData + "SaveMyDataLevelStars", Access.Player, progress.SaveStars),
            Route.Put(UserData + "SaveMyPurseData", Access.Player, progress.SavePurse),
            Route.Put(UserData + "SaveMyLanguage", Access.Player, progress.SaveLanguage),
            Route.Put(UserData + "SaveMyTipsData", Access.Player, progress.SaveTips),
            Route.Put(UserData + "SaveMyPackData", Access.Player, progress.SavePack),
            Route.Get(UserData + "DeleteLevelUserData", Access.Admin, progress.DeleteResult) with { IsWrite = true },
            Route.Get(UserData + "DeletePackUserData", Access.Admin, progress.DeletePack) with { IsWrite = true },

            new("GET", Api + "GetUsersLevels", Access.Anyone, community.List),
            new("GET", Api + "GetLevel", Access.Anyone, community.Download),
            Route.Put(Api + "SaveUserLevel", Access.Player, community.Upload, Limits.LevelBodyBytes),
            Route.Get(Api + "GetMyLevels", Access.Player, community.DownloadOwn) with { IsHeavy = true },
            Route.Get(UserData + "GetMyLevelsCount", Access.Player, community.CountOwn),
            Route.Get(UserData + "EnableStarsLevel", Access.Player, community.EnableStars) with { IsWrite = true },
            Route.Get(Api + "GetLevelImage", Access.Anyone, pictures.Download),
            new("POST", Api + "SaveLevelImage", Access.Player, pictures.Upload) { MaxBodyBytes = Limits.PictureBodyBytes },
            Route.Get(UserData + "ViewLevel", Access.Anyone, ratings.View) with { IsWrite = true },
            Route.Get(UserData + "GetVotingsLevel", Access.Anyone, ratings.Read),
            Route.Put(UserData + "RateLevel", Access.Player, ratings.Vote),
            Route.Put(Api + "AddUserPack", Access.Player, playerPacks.Add),
            Route.Get(Api + "GetUserPack", Access.Player, playerPacks.Read),

            Route.Get(Api + "GetPackVer", Access.Anyone, packs.LatestVersion),
            Route.Get(Api + "GetAllPacksList", Access.Anyone, packs.ListVersions),
            Route.Get(Api + "GetGameLevels", Access.Anyone, packs.Download) with { IsHeavy = true },
            Route.Get(Api + "CurrentPacksVersion", Access.Admin, packs.IsPublished),
            Route.Put(Api + "SaveLevel", Access.Admin, draft.Add, Limits.LevelBodyBytes),
            Route.Put(Api + "UpdateLevel", Access.Admin, draft.Replace, Limits.LevelBodyBytes),
            Route.Put(Api + "SetLevelPublished", Access.Admin, draft.SetPublished),
            Route.Put(Api + "UpdateLevelDialogues", Access.Admin, draft.SetDialogues, Limits.LevelBodyBytes),
            Route.Put(Api + "UpdateBestScores", Access.Admin, draft.SetBests, Limits.LevelBodyBytes),
            Route.Get(Api + "DeleteBestScores", Access.Admin, draft.DeleteBests) with { IsWrite = true },
        ];
    }
}
