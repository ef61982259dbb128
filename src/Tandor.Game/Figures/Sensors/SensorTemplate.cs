namespace Tandor.Game.Figures;

public static class SensorTemplate
{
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
            brick = root.Child("Brick"),
            sides = [.. Directions.Clockwise.Select(side => Side(root.Child($"Side{side}").Turned(-90 * side.Side)))],
            lightCenter = Light(root),
            explosionSensor = root.Child("Explosion").SetActive(false),
        });
    }

    private static SensorSide Side(SceneObject side) =>
        new(Light(side), side.Child("UnlitLamp"), side.Child("LitLamp").SetActive(false));

    private static SceneObject Light(SceneObject parent)
    {
        var light = parent.Child("Light").SetActive(false);
        light.Add<Animator>().State("ShowLight", 0.3f).On("ShowLight");
        return light;
    }
}
