namespace Tandor.Game.Menus;

/// <summary>The community lists, numbered as the server knows them.</summary>
public enum UserLevelsType
{
    TopRated = 1,
    Popular = 2,
    Newest = 3,
}

public static class UserLevelsTypes
{
    public static string TitleKey(this UserLevelsType type) => type switch
    {
        UserLevelsType.TopRated => "top_rated",
        UserLevelsType.Popular => "popular",
        _ => "new_levels",
    };
}
