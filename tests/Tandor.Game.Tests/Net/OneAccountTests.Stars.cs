using Tandor.Tools.Headless;

namespace Tandor.Game.Tests.Net;

/// <summary>A level's stars, which the account holds once, bought on both machines.</summary>
public sealed partial class OneAccountTests
{
    /// <summary>
    /// The desk publishes a level; both machines buy its stars while apart. Whatever became of the desk's purchase, the account
    /// pays one price for stars that the level has, or none and the level has none.
    /// </summary>
    [Theory]
    [InlineData("both offline", 10)]
    [InlineData("the desk's answer lost", 10)] // the server enabled them for the desk, which was closed before it heard
    [InlineData("the desk refused", 10)] // the desk's purchase is paid back; the laptop's enables them
    [InlineData("both refused", 0)]
    public void Stars_bought_on_two_machines_apart_are_paid_once(string desksFate, int paid)
    {
        var (desk, laptop) = TwoMachines();
        Change(desk, () => UserDataManager.AddMyCrystals(20));
        string levelId = desk.PublishLevel("Comet", Jpeg).LevelId;
        OpenMenu(laptop);

        if (desksFate == "the desk's answer lost")
        {
            Line.Break(Fault.Lost, "EnableStarsLevel");
            BuyStars(desk, levelId);
            desk = Restart("desk");
            Server.Stop();
            Line.Mend();
        }
        else
        {
            Server.Stop();
            BuyStars(desk, levelId);
        }

        BuyStars(laptop, levelId);
        Server.Start();
        if (desksFate.EndsWith("refused", StringComparison.Ordinal))
            Line.Answer("levelNotExists", 404, "EnableStarsLevel");
        OpenMenu(desk);
        if (desksFate != "both refused")
            Line.Mend();
        OpenMenu(laptop);
        Line.Mend();
        OpenMenu(desk);
        (desk, laptop) = (Restart("desk"), Restart("laptop"));

        Assert.Equal((UserData.StartCoins, 20 - paid), Purse(laptop));
        Assert.Equal((UserData.StartCoins, 20 - paid), Purse(desk));
        // A machine that heard no keeps the level as it showed it.
        bool desksHeardYes = !desksFate.EndsWith("refused", StringComparison.Ordinal);
        Assert.Equal(desksHeardYes, LevelsManager.instance.GetLocalLevel(levelId)!.IsLevelHasStars);
        AllAgree(desk, laptop);
        var guest = Start("guest");
        guest.Register("Guest");
        Assert.True(guest.Ask<bool>(done => EditorWebMethods.GetLevelFromServer(levelId, 32, done)));
        Assert.Equal(paid > 0, LevelsManager.instance.GetLocalLevel(levelId)!.IsLevelHasStars);
    }

    private static void BuyStars(HeadlessGame machine, string levelId)
    {
        machine.Run.MakeCurrent();
        machine.Await<bool>(done => UserDataManager.AddStarsToLevel(levelId, done));
        Assert.Equal(10, UserDataManager.MyCrystals);
        machine.FinishRequests();
    }
}
