/*
 * Checks how long and how far a shake moves the camera and the sky, how shakes add up, and how
 * they are stopped or switched off. SkyHost supplies the camera with its CameraShake, and its
 * ticks move the shake on.
 */
namespace Tandor.Game.Tests.Visuals;

public sealed class CameraShakeTests
{
    /// <summary>
    /// Looked up at each use, because loading a screen builds a new camera with a new shake.
    /// </summary>
    private static CameraShake Shake => Camera.Main.Owner.Require<CameraShake>();

    [Theory]
    [InlineData(1)] // a fresh sky
    [InlineData(2)] // a cached one
    public void A_death_jolts_camera_and_sky_for_44_ticks_and_puts_the_sky_back(int visits)
    {
        using var sky = new SkyHost();
        for (int i = 0; i < visits; i++)
            sky.Visit(BackgroundScenes.MainMenu);
        var (cameraStart, skyStart) = (Camera.Main.Position, sky.Holder.Position);

        Shake.AddShakeCamera(2, 5);
        int jolts = 0;
        // The first check runs before any tick, so the jolt must start at once. The lower bound
        // float.Epsilon demands some movement at every step.
        for (; Shake.isInShakeNow; jolts++, sky.Tick())
        {
            Assert.InRange(Vector3.Distance(cameraStart, Camera.Main.Position), float.Epsilon, 0.2f);
            Assert.InRange(Vector3.Distance(skyStart, sky.Holder.Position), float.Epsilon, 0.2f);
        }

        Assert.Equal(44, jolts);
        Assert.Equal(skyStart, sky.Holder.Position);
    }

    [Fact]
    public void Shakes_add_up_to_a_limit_and_a_stopped_one_leaves_the_camera_where_it_was_put()
    {
        using var sky = new SkyHost();
        Shake.AddShakeCamera(10, 1);
        Shake.AddShakeCamera(10, 1);
        // 10 + 10 would be 20, but the sum is held at 14.
        Assert.Equal(14, Shake.shakeAmount);

        Shake.StopShake();
        // After the stop, a tick must not pull the camera back to where the shake began.
        Camera.Main.Position = new(7, 7, -10);
        sky.Tick();

        Assert.False(Shake.isInShakeNow);
        Assert.Equal(new(7, 7, -10), Camera.Main.Position);
    }

    [Fact]
    public void A_player_can_switch_shaking_off()
    {
        using var sky = new SkyHost();
        AppSettings.IsScreenShakeDisabled = true;

        Shake.AddShakeCamera(2, 5);
        Shake.ShakeCamera(2, 5);

        Assert.Equal(Vector2.Zero, Camera.Main.Position.XY);
        Assert.Equal(0, Shake.shakeAmount);
    }
}
