/*
 * Checks three helpers that stand apart from each other: the maker of share codes, the JSON check
 * and the writer of picture files.
 */
namespace Tandor.Game.Tests.Storage;

public sealed class FileHelperTests
{
    [Fact]
    public void Share_codes_are_three_groups_of_four_and_differ()
    {
        var codes = Enumerable.Range(0, 1000).Select(_ => GuidHelper.ShortGuid()).ToList();

        Assert.All(codes, code => Assert.Matches("^[A-Za-z0-9]{4}(-[A-Za-z0-9]{4}){2}$", code));
        Assert.Distinct(codes);
    }

    /// <summary>
    /// A bare string is valid JSON but is refused here, and so is a second value after the first.
    /// </summary>
    [Theory]
    [InlineData(" [1, 2] ", true)]
    [InlineData("{\"a\":1}", true)]
    [InlineData("{]", false)]
    [InlineData("{not json}", false)]
    [InlineData("{} {}", false)]
    [InlineData("\"text\"", false)]
    [InlineData("", false)]
    public void Only_a_JSON_object_or_array_is_valid(string text, bool isValid) =>
        Assert.Equal(isValid, JsonHelpers.IsValidJson(text));

    [Fact]
    public void A_picture_that_cannot_be_written_is_simply_missing()
    {
        using var host = new HeadlessHost();
        string picture = Path.Combine(IOHelpers.LevelImagesFolder, "a.jpg");

        host.Complete(IOHelpers.FileFromBytes([1, 2, 3], picture));
        // The second write is shorter than the first, so the single byte read back shows that the
        // file was replaced whole.
        host.Complete(IOHelpers.FileFromBytes([4], picture));
        // The picture is a file, so nothing can be created beneath it. The coroutine must end
        // quietly, while the void version throws.
        host.Complete(IOHelpers.FileFromBytes([5], Path.Combine(picture, "b.jpg")));

        Assert.Equal([4], File.ReadAllBytes(picture));
        Assert.ThrowsAny<IOException>(() => IOHelpers.FileFromBytesVoid([5], Path.Combine(picture, "b.jpg")));
    }
}
