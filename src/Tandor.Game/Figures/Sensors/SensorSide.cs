namespace Tandor.Game.Figures;

/// <summary>One of a sensor's four lamps. It turns with the sensor, lit or not.</summary>
public sealed class SensorSide(SceneObject light, SceneObject unlitLamp, SceneObject litLamp)
{
    public bool IsLit { get; private set; }

    public void Light()
    {
        IsLit = true;
        Sensor.Light(light);
        unlitLamp.SetActive(false);
        litLamp.SetActive(true);
    }
}
