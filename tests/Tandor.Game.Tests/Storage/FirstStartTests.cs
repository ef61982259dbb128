/*
 * Starts the game with no earlier data and checks what a new player finds: purse, editor size,
 * figures, tutorial level, default dialogue character and database version.
 */
namespace Tandor.Game.Tests.Storage;

public sealed class FirstStartTests
{
    [Fact]
    public void A_new_player_has_the_start_purse_the_start_kit_and_the_shipped_packs()
    {
        using var host = new HeadlessHost();

        Assert.Equal((300, 0, 10), (UserDataManager.MyCoins, UserDataManager.MyCrystals, UserDataManager.EditorSize));
        Assert.Equal(
            "3,0,0|4,-1,0|9,-1,0|10,0,20|10,1,20|10,2,20|10,3,20|5,-1,20|11,-1,20|6,0,20|",
            ModelHelpers.MyFiguresToString(UserDataManager.MyFigures));
        Assert.True(UserDataManager.IsFirstStart());
        Assert.Equal(LevelsManager.TutorialLevelId, LevelsManager.instance.GetLocalLevels(12)[0].LevelId);
        Assert.NotNull(new DataService().GetDialogueCharachter(DialogueСharacter.DefaultId));
        Assert.Equal(AppSettings.dbVersion, new DataService().GetDbVersion());

        // Starts at 0 so that null can only come from the callback, which proves that it was
        // called and reported no newer version.
        decimal? newerPacks = 0;
        host.Complete(LevelsManager.instance.CheckPacksLocalVersion(version => newerPacks = version));
        Assert.Null(newerPacks);
    }
}
