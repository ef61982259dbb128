/*
 * Checks how purse uploads to a TestServer change the goods a player holds. One test sends a rich
 * upload and then a poorer one, as a player and as an administrator, and compares the joined purse
 * with the replaced one. The other sends two long figure lists and expects the second to leave no
 * trace.
 */
namespace Tandor.Server.Tests;

public sealed class GoodsTests : IDisposable
{
    private const string Bought = """{"MyFigures":"16,0,10|34,-1,0|","MyEditorSize":"30","UserReplays":"True"}""";

    /// <summary>What a device that has not seen those purchases sends: fewer figures, a smaller field, no replays.</summary>
    private const string Stale =
        """{"MyFigures":"14,0,2|16,0,5|34,-1,10|","MyEditorSize":"11","UserReplays":"False","Correction":"True"}""";

    private static readonly string[] Goods = ["MyFigures", "MyEditorField", "UserReplaysEnabled"];

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task Goods_only_grow_and_only_an_administrator_replaces_their_own()
    {
        var ann = await server.Register();
        var admin = await server.RegisterAdmin();

        foreach (var player in new[] { ann, admin })
        {
            await player.Put(UserData + "SaveMyPurseData", Bought);
            Assert.StartsWith("Success_", (await player.Put(UserData + "SaveMyPurseData", Stale)).Text);
        }

        // A count of 0 is a figure without limit, which a counted one does not take away.
        Assert.Equal("16,0,10|34,-1,0|14,0,2|,30,true", Row(await ann.Data(), Goods));
        // Both players sent "Correction":"True", but it is heeded only for the administrator,
        // whose poorer upload then stands whole.
        Assert.Equal("14,0,2|16,0,5|34,-1,10|,11,false", Row(await admin.Data(), Goods));
    }

    [Fact]
    public async Task Figures_that_join_up_to_more_than_any_upload_holds_are_refused_and_the_purse_stays()
    {
        var ann = await server.Register();
        // The two calls make kinds 0 to 3999 and 4000 to 7999; none overlap, so the join would
        // hold 8000.
        string Figures(int first) => string.Concat(Enumerable.Range(first, 4000).Select(kind => $"{kind},0,10|"));

        Assert.Equal(200, (await ann.Put(UserData + "SaveMyPurseData", $$"""{"MyFigures":"{{Figures(0)}}"}""")).Status);
        var refused = await ann.Put(UserData + "SaveMyPurseData", $$"""{"MyCoins":"5","MyFigures":"{{Figures(4000)}}"}""");

        Assert.Equal(422, refused.Status);
        Assert.Equal(Figures(0), Row(await ann.Data(), "MyFigures"));
        // The refusal covers the whole upload, so its 5 coins are dropped along with its figures.
        Assert.Equal("0", Row(await ann.Data(), "MyCoins"));
    }
}
