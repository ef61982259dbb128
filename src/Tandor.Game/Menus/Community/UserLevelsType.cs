namespace Tandor.Game.Menus;

/// <summary>The community lists, numbered as the server knows them.</summary>
public enum UserLevelsType
{
    TopRated = 1,
    Popular = 2,
    Newest = 3,
}
