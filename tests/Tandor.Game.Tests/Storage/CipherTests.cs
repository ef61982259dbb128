/*
 * Checks how stored values are enciphered and read back, first with CryptoHelpers alone and then
 * through the saved player data that relies on it. By default a value is framed with salt, so
 * equal values give different texts; noSalt leaves the frame out and must then be used on both
 * sides. The key depends on the device, which the last test uses to make old numbers unreadable.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Tandor.Game.Tests.Storage;

public sealed class CipherTests : IDisposable
{
    private readonly StorageFixture game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("300")]
    [InlineData("")]
    [InlineData("{3}Плюмо}")]
    public void A_value_never_looks_the_same_twice_and_always_deciphers(string value)
    {
        string key = CryptoHelpers.GetMyKey();

        // Five hundred texts of one value make a repeated salt likely to show, and give the shared
        // key many chances to pass by accident below.
        var texts = Enumerable.Range(0, 500).Select(_ => CryptoHelpers.Encrypt(value, key)).ToList();

        Assert.Distinct(texts);
        Assert.All(texts, text => Assert.Equal(value, CryptoHelpers.Decrypt(text, key)));
        Assert.All(texts, text => Assert.Null(CryptoHelpers.TryDecrypt(text, CryptoHelpers.GetSharedKey())));
        Assert.Equal(value, CryptoHelpers.Decrypt(CryptoHelpers.Encrypt(value, key, noSalt: true), key, noSalt: true));
    }

    [Fact]
    public void Text_that_is_no_value_is_an_error_and_a_frame_without_the_marker_is_logged()
    {
        string key = CryptoHelpers.GetMyKey();
        // The 32 leading characters fill the place of the frame without being one. Decrypt still
        // drops them and returns "rest", but logs the error; a text too short to hold a frame,
        // such as "short", throws instead.
        string unmarked = CryptoHelpers.Encrypt(new string('x', 32) + "rest", key, noSalt: true);

        Assert.Throws<FormatException>(() => CryptoHelpers.Decrypt("not base64!", key));
        Assert.Throws<FormatException>(() => CryptoHelpers.Decrypt(CryptoHelpers.Encrypt("short", key, noSalt: true), key));
        // Valid base64, but just three bytes, which do not decipher.
        Assert.ThrowsAny<CryptographicException>(() => CryptoHelpers.Decrypt("AAAA", key));
        Assert.Equal("rest", CryptoHelpers.Decrypt(unmarked, key));
        Assert.Contains("ERROR: could not decrypt properly", game.Logged);
    }

    [Fact]
    public void Times_written_under_one_locale_read_under_another()
    {
        string key = CryptoHelpers.GetMyKey();
        var original = CultureInfo.CurrentCulture;
        // A decimal comma is in force for both writes and is gone before anything is read, so a
        // number formatted by the current locale would show.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        string stored = CryptoHelpers.Encrypt(12.5f, key);
        game.Player.SaveProgressPassage([new() { LevelId = "a", Time = 0.25f, direction = Direction.Left }]);
        CultureInfo.CurrentCulture = original;
        // Adds moves in an older notation: "7:1,5" must read as up after 1.5 seconds, and "2",
        // which has no time, as down after 0.
        game.Execute(UserDataService.databaseName, "UPDATE UserReplays SET Passage = Passage || '7:1,5;2'");

        Assert.Equal("12.5", CryptoHelpers.Decrypt(stored, key));
        Assert.Equal(12.5f, CryptoHelpers.DecryptToFloat(CryptoHelpers.Encrypt("12,5", key), key));
        Assert.Equal(
            [(Direction.Left, 0.25f), (Direction.Up, 1.5f), (Direction.Down, 0f)],
            game.Player.GetMyReplays("a")[0].UserReplayStep.Select(move => (move.direction, move.Time)));
    }

    [Fact]
    public void Numbers_from_another_device_count_as_missing_and_can_be_earned_again()
    {
        game.Player.SaveUserLevelData(null, "a", 900, 1, 1);

        // Another device id gives another key, so the coins and the score of 900 no longer
        // decipher.
        game.Start(platform => platform with { Device = new MemoryDevice { Id = new string('7', 33) } });

        Assert.Equal(0, UserDataManager.MyCoins);
        Assert.Null(UserDataManager.GetUserLevelData("a")!.ScoreInt);
        Assert.Contains(game.Logged, line => line.Contains("does not decipher"));

        // 50 is less than the lost 900, but is stored because an unreadable score counts as
        // missing and not as a better one.
        UserDataManager.SaveMyData("a", null, 50, 9, 4, 1, 1, 1);
        Assert.Equal(50, UserDataManager.GetUserLevelData("a")!.ScoreInt);
    }
}
