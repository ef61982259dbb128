namespace Tandor.Game.Net;

/// <summary>The beginnings of the server's paths.</summary>
public static class Api
{
    public const string Levels = "/api/TandorApi/";
    public const string UserData = "/api/TandorUserData/";
    public const string Auth = "/api/Auth/";
    public const string News = "/api/TandorNews/";
}
