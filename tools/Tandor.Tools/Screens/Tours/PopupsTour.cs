/*
 * Takes its pictures in one game over one level, so each part has to leave the screen clear for
 * the next. The tips, store and settings are reached by clicks and closed by their own buttons.
 * The other popups are opened straight from code by a table of names and actions, and the loop
 * that runs it destroys each one after its picture.
 */
using Tandor.Tools.Headless;

namespace Tandor.Tools.Screens;

/// <summary>The tips, store, settings, message and input popups, over a level.</summary>
public sealed class PopupsTour : IScreenTour
{
    private const string Code = "Wl7M-x0RI-9KdO";

    public void Walk(Shots shots)
    {
        using var game = shots.NewGame();
        game.OpenSmallPack();
        WalkTipsAndStore(shots, game);
        WalkSettings(shots, game);

        var levels = LevelsManager.instance;
        (string Name, Action Open)[] popups =
        [
            (nameof(MessagePopup), () => levels.ShowMessagePopup(LocalizationManager.GetLocalizedValue("pu_tips_replays_help"))),
            (nameof(MessagePopup) + "Error", () => levels.ShowErrorPopup()),
            (nameof(DialoguePopup), () => levels.ShowDialoguePopup(LocalizationManager.GetLocalizedValue("win_vote"), _ => { })),
            (nameof(NeedConfirmPopup), () => levels.ShowNeedConfirmEmailPopup()),
            (nameof(InProgressPopup), levels.ShowInProgressPopup),
            (nameof(ShowcasePopup), () => ShowcasePopupTemplate.Create()),
            (nameof(LevelNamePopup), () => LevelNamePopupTemplate.Create().Init(_ => { })),
            (nameof(CodePopup), () => CodePopupTemplate.Create().InitShareCode(Code, share: true, _ => { })),
            (nameof(CodePopup) + "Entry", () => CodePopupTemplate.Create().InitShareCode("", share: false, _ => { })),
        ];
        foreach (var (name, open) in popups)
        {
            open();
            shots.Save(game, name);
            // Removed at once, so that the next Find meets the new popup's frame and not this one.
            // A popup in the table must therefore have a PopupFrame.
            Scenes.Find<PopupFrame>()!.Owner.Destroy();
        }
    }

    private static void WalkTipsAndStore(Shots shots, HeadlessGame game)
    {
        // Coins come first, since the hint bought next is paid from them.
        UserDataManager.AddMyCoins(150);
        UserDataManager.BuyHint(LevelsManager.instance.levelId!, _ => { });
        for (int run = 0; run < 3; run++)
        {
            game.Play("UD");
            game.Restart();
        }

        game.Click("TipsBttn");
        shots.Save(game, nameof(TipsPopup));
        game.Click("TipsPopup/ShopBttn");
        shots.Save(game, nameof(ShopPopup));
        game.Click("Offer5/BuyBttn");
        game.TickSeconds(0.2f);
        game.Click("CoinsTab");
        shots.Save(game, nameof(ShopPopup) + "Coins");
        // The path names the popup because TipsPopup has a CloseBttn as well.
        game.Click("ShopPopup/CloseBttn");
        game.Click("BuyReplaysBttn");
        shots.Save(game, nameof(TipsPopup) + "Replays");
        game.Click("TipsPopup/CloseBttn");
    }

    private static void WalkSettings(Shots shots, HeadlessGame game)
    {
        game.Click("SettingsBttn");
        shots.Save(game, nameof(SettingsPopup));
        game.Click("MusicBttn");
        game.Click("BackgroundBttn");
        // The share form is opened by a call and not by a click, with a callback that drops
        // whatever it is given.
        Scenes.Find<SettingsPopup>()!.ShowShareCode(_ => { });
        shots.Save(game, nameof(SettingsPopup) + "Share");
        game.Click("SettingsPopup/CloseBttn");
        // Gives the popup time to close before Walk opens the next ones.
        game.TickSeconds(0.5f);
    }
}
