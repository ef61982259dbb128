/*
 * Plays through two runs on one device. In the first, the line answers as an administrator's
 * server with altered packs, which the player installs from the menu. In the second, the line is
 * mended and the game started anew, and the packs, rewards and level images must be the shipped
 * ones while the player's own results are unchanged.
 */
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;
using Tandor.Game.Tests.Net;

namespace Tandor.Game.Tests.Menus;

/// <summary>A server that made a player an administrator and handed out packs of its own, and then the honest one.</summary>
public sealed class TakenOverPacksTests : OnlineMenu
{
    [Theory]
    [InlineData("1.3")]
    [InlineData("1.4")]
    [InlineData("99999")]
    public void Packs_installed_as_administrator_from_another_server_are_the_shipped_ones_at_the_next_start(string version)
    {
        var game = Start();
        game.Register();
        // The name, reward and results of this pack are taken before the foreign packs arrive, to
        // be compared after the restart.
        var first = new DataService().GetLocalPacks(admin: false).MinBy(pack => pack.SortNum)!;
        LevelsManager.instance.SetPack(first);
        string played = LevelsManager.instance.GetLocalLevels(first.PlumoPackId)[0].LevelId;
        UserDataManager.SaveMyData(played, first.PackId, 100, 10, 7, 3, 2, 1);
        game.FinishRequests();
        var results = JsonConvert.SerializeObject(UserDataManager.GetUserAllLevelsDataInPack(first.PackId));
        string shippedName = first.LocalizedName;

        // Only 1.3 is marked as published; the other two are offered because the reply to IsAdmin
        // says true.
        var versions = new[] { "1.3", "1.4", "99999" }.Select(shown => new { Version = shown, IsPublished = shown == "1.3" });
        var archive = Hostile.TakenOverPacks();
        Line.Answer(new Dictionary<string, RequestDelegate>
        {
            ["IsAdmin"] = Hostile.Text("true"),
            ["GetAllPacksList"] = Hostile.Text(JsonConvert.SerializeObject(versions)),
            ["GetGameLevels"] = context => context.Response.Body.WriteAsync(archive).AsTask(),
        });
        game.OpenMenu();
        game.Use("GetPacksBttn");
        game.Click("PacksDropdown");
        var options = game.Find("PacksDropdown")!.Require<DropDown>().Options.ToList();
        // The option is found by its text, since its place in the list is not fixed here. The
        // space after the version keeps a longer number with the same beginning from matching.
        game.Click($"Option{options.FindIndex(text => text.StartsWith(version + " ", StringComparison.Ordinal))}");
        game.Use("SyncBttn");
        game.TickUntil(() => !game.Shows("LoadPopup"), 600);
        game.Use("PlayBttn");
        game.ArriveAt("PacksSelect");
        // Proves that the foreign packs really were installed; without this the checks after the
        // restart could pass for nothing.
        Assert.Contains("HOSTILE " + first.Name, game.ShownTexts());

        // The line is mended before the restart, so the second run hears only the real server.
        Line.Mend();
        game = Start();
        game.OpenMenu();
        game.Use("PlayBttn");
        game.ArriveAt("PacksSelect");

        Assert.False(AppSettings.IsAdmin);
        Assert.Contains(shippedName, game.ShownTexts());
        Assert.DoesNotContain(game.ShownTexts(), text => text.Contains("HOSTILE", StringComparison.Ordinal));
        Assert.Equal(first.Reward, new DataService().GetLocalPack(first.PlumoPackId)!.Reward);
        Assert.Equal(results, JsonConvert.SerializeObject(UserDataManager.GetUserAllLevelsDataInPack(first.PackId)));
        // Each file left in the images folder must equal the packaged image of the same name, byte
        // for byte.
        Assert.All(Directory.GetFiles(IOHelpers.LevelImagesFolder), file =>
            Assert.Equal(Assets.ReadBytes($"Sprites/Levels/{Path.GetFileName(file)}"), File.ReadAllBytes(file)));
    }
}
