/*
 * Reaches each form of the win popup by playing a level to its end, as the popup depends on who
 * plays and whose level it is. WalkPack wins a one-level pack twice and goes on to the pack
 * screen. WalkOwnLevel uses one server for two accounts: the first wins and submits a level, the
 * second opens a published one, wins and rates it. WalkAdminTest turns the admin setting on before
 * it opens the test play.
 */
using Tandor.Tools.Headless;

namespace Tandor.Tools.Screens;

/// <summary>The level-complete popup in its four states, the popups that it leads to, and the pack-complete screen.</summary>
public sealed class ResultsTour : IScreenTour
{
    private const string Popup = nameof(WinLevelPopup);

    public void Walk(Shots shots)
    {
        WalkPack(shots);
        WalkOwnLevel(shots);
        WalkAdminTest(shots);
    }

    private static void WalkPack(Shots shots)
    {
        using var game = shots.NewGame();
        // The D format writes the number of the figure type and not its name, so the text follows
        // the enum when its values change.
        string reward = $"c:50|e:2|f:{FigureTypes.Laser:D},0'1_5;{FigureTypes.Teleport:D},1'2'3'4'5'6'7_5;"
            + $"{FigureTypes.TriangleDisposable:D},0'1'2'3_5";
        var pack = game.OpenSmallPack(levels: 1, reward, level => level.BestTime = 1);

        // Only the names of shipped packs are translated.
        pack.Name = LevelsManager.instance.GetLocalPacks(admin: false)[0].Name;
        game.Play(HeadlessWins.LongWay);
        shots.Save(game, Popup + "Opening", afterSeconds: 0.7f);
        shots.Save(game, Popup + "Stars", afterSeconds: 0.8f);

        game.Manager.ReloadLevel();
        game.TickSeconds(1);
        game.Play(HeadlessWins.ShortWay);
        shots.Save(game, Popup, afterSeconds: 3);
        game.Click("StepsPad/Star2");
        shots.Save(game, nameof(WinStarPopover));

        game.Click("NextBttn");
        // The scene bears the name of the class, so renaming only one of them would leave this
        // wait without its end.
        game.TickUntil(() => Scenes.Active.Name == nameof(WinPackScreen));
        shots.Save(game, "WinPackScreenOpening", afterSeconds: 0.8f);
        shots.Save(game, nameof(WinPackScreen), afterSeconds: 6);
        // Opens the same screen again in the same game, after its first showing has run its
        // course.
        game.OpenScene(nameof(WinPackScreen));
        shots.Save(game, "WinPackScreenPaid", afterSeconds: 3);
    }

    private static void WalkOwnLevel(Shots shots)
    {
        using var server = new HeadlessServer(isEmpty: true);
        using var game = shots.NewGame(server.Device(language: shots.LanguageCode));
        game.Register();
        UserDataManager.AddMyCrystals(20);

        game.OpenTestPlay();
        game.Play(HeadlessWins.ShortWay);
        shots.Save(game, Popup + "UserTest", afterSeconds: 3);
        game.SubmitLevel();
        shots.Save(game, nameof(BuyLevelStarsPopup));
        Scenes.Find<BuyLevelStarsPopup>()!.ShowStars();
        shots.Save(game, nameof(BuyLevelStarsPopup) + "Bought");

        // An author cannot vote on her own level. Logging out starts a new profile, in the language of the device.
        game.LogOut();
        if (shots.IsRussian)
            UserDataManager.SetLanguage((int)Language.Russian);
        game.Register("Voter");
        // The crystals of the first account stay with its profile, so the voter gets some of her
        // own for the stars.
        UserDataManager.AddMyCrystals(20);
        game.OpenPublishedLevel();
        game.Play(HeadlessWins.ShortWay);
        shots.Save(game, Popup + "UserLevel", afterSeconds: 3);
        game.Click("RateUpBttn");

        // A click that a popup covers before the button has acted is void.
        game.TickSeconds(0.5f);
        game.Click(nameof(BuyStarsPanel));
        shots.Save(game, nameof(BuyStarsPopup));
        game.Click("BuyStarsPopup/BuyBttn");
        shots.Save(game, Popup + "Voted", afterSeconds: 4);
    }

    private static void WalkAdminTest(Shots shots)
    {
        using var game = shots.NewGame();
        AppSettings.SetAdmin(true);
        game.OpenTestPlay();
        game.Play(HeadlessWins.ShortWay);
        game.Click("TimePad/LockBttn");
        shots.Save(game, Popup + "Admin", afterSeconds: 3);
    }
}
