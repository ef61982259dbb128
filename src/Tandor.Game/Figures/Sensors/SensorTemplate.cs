/*
 * Assembles a sensor from its brick picture, four side lamps and a central light, and hands them
 * to the Sensor component in its initializer. Each light starts inactive and has its own animator,
 * whose "ShowLight" trigger flashes it and scales it up. The wave is a cue that plays a ripple and
 * sparks on the sensor.
 */
namespace Tandor.Game.Figures;

public static class SensorTemplate
{
    private static readonly IdleMotion Twinkling = new(1.8f) { Swell = new(0.12f) };

    public static Sensor Create(SceneObject? parent = null)
    {
        var root = FigureTemplates.Root(FigureTypes.Sensor, parent);
        root.Add<ZoomToFigure>();

        return root.Add(new Sensor
        {
            sensorSCh = SoundChannel.Second,
            sensorActivatedSCh = SoundChannel.Third,
            camDepthOnActivate = 6,
            camZoomTimeOnActivate = 0.6f,
            camZoomRatioInToOut = 4,
            brick = root.Child("Brick").Showing("sensor"),
            sides = [.. Directions.Clockwise.Select(side => Side(root.Side($"Side{side}", side.Side)))],
            lightCenter = Light(root, 3).Showing("sensor-core", Twinkling),
            explosionSensor = root.Cue("Explosion", SendWave),
        });
    }

    /// <summary>
    /// The lit lamp starts inactive over an active unlit one, the state that SensorSide.Light later
    /// swaps.
    /// </summary>
    private static SensorSide Side(SceneObject side) =>
        new(Light(side, 1.7f).At(0, 0.4f), side.Part("sensor-lamp"), side.Part("sensor-lamp-lit").SetActive(false));

    /// <summary>
    /// The one width sizes both halo and flash, so they stay in proportion: 3 for the centre, 1.7
    /// for a side.
    /// </summary>
    private static SceneObject Light(SceneObject parent, float width)
    {
        var light = parent.Child("Light").SetActive(false);
        light.Halo(FigureColors.Ice, width, 0.75f);
        light.Add<Animator>().State("ShowLight", 0.3f).On("ShowLight")
            .OnEnter(() => light.Flash(Color.White, width))
            .Tween(size => light.Scaled(size), 0.4f, 1, Ease.OutBack);
        return light;
    }

    /// <summary>The wave runs as far as the bricks that it raises.</summary>
    private static void SendWave(SceneObject sensor)
    {
        sensor.Ripple(FigureColors.Ice, 7, 0.5f);
        sensor.Sparks(FigureColors.Ice, 16, 8);
    }
}
