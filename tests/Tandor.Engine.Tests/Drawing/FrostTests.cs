/*
 * Checks by single pixels that a frost blurs the scene behind it, leaves a panel added after it
 * sharp, and has no effect at opacity 0.
 */
namespace Tandor.Engine.Tests.Drawing;

public sealed class FrostTests
{
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void What_lies_behind_a_seen_frost_is_blurred_in_place_and_what_lies_before_it_stays_sharp(float opacity, bool blurs)
    {
        using var host = new HeadlessHost();
        host.Resize(800, 400);
        new SceneObject("Camera").Add<Camera>();
        new SceneObject("Square").Add(new SpriteRenderer { Sprite = Sprite.White, Size = new(2), Color = Color.Red });
        var canvas = new SceneObject("Canvas").Add<Canvas>().Owner;
        canvas.Child("Veil").Fill().Add<Frost>().Owner.Opacity = opacity;
        canvas.Child("Bar").LeftColumn(0, 101).Add<Panel>();
        host.Tick();

        using var picture = host.TakePicture();

        // At a camera size of 5, 400 pixels show 10 units, so the 2-unit square spans x 360 to
        // 440. Pixels 4 outside and 4 inside its edge keep their colours even when blurred, so the
        // blur neither shifts the picture nor spreads far.
        Assert.Equal((Color.Black, Color.Red), (picture.GetPixel(356, 200), picture.GetPixel(364, 200)));
        Assert.Equal(blurs, picture.GetPixel(360, 200) != Color.Red);
        Assert.Equal((Color.White, Color.Black), (picture.GetPixel(100, 200), picture.GetPixel(101, 200)));
    }
}
