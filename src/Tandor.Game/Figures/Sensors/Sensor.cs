/*
 * Keeps four lamps in an array indexed by side, and each knock lights the lamp on the side that
 * was struck. When the last one is lit the sensor becomes active for good, zooms the camera and
 * activates the sensor bricks nearby. Turning the sensor moves the lamps along the array, so lit
 * ones stay lit at their new sides.
 */
namespace Tandor.Game.Figures;

/// <summary>A block that the hero must knock on all four sides. It then raises the sensor bricks around it.</summary>
public sealed class Sensor : Figure
{
    /// <summary>
    /// Compared with squared cell distances: an offset of (2, 2) gives 8 and is within reach, while
    /// (3, 2) gives 13 and is not.
    /// </summary>
    private const int RevealDistanceSquared = 10;

    public SoundChannel sensorSCh;
    public SoundChannel sensorActivatedSCh;
    public float camDepthOnActivate;
    public float camZoomTimeOnActivate;
    public float camZoomRatioInToOut;
    public required SceneObject brick;
    public required SceneObject explosionSensor;
    public required SceneObject lightCenter;

    /// <summary>The lamps that are now at the top, right, bottom and left.</summary>
    public required SensorSide[] sides;

    public override FigureTypes Type => FigureTypes.Sensor;

    public bool isActivatedTop => sides[0].IsLit;

    public bool isActivatedRight => sides[1].IsLit;

    public bool isActivatedDown => sides[2].IsLit;

    public bool isActivatedLeft => sides[3].IsLit;

    public bool IsActive { get; private set; }

    public static void Light(SceneObject light) => light.SetActive(true).Require<Animator>().SetTrigger("ShowLight");

    public void CenterLight() => Light(lightCenter);

    /// <summary>Whether the side that a hero travelling this way runs into is lit.</summary>
    public bool IsLitFacing(Direction direction) => SideFacing(direction) is not { IsLit: false };

    /// <summary>
    /// Returns false on every path, whether or not a lamp was lit, so callers must read the lamps
    /// or IsActive to learn what happened.
    /// </summary>
    public override bool Hit(Direction direction, Vector2 coords)
    {
        if (IsActive)
            return false;

        SoundManager.StopSound("arrow");
        SoundManager.StopSound("arrow-disposable");
        if (SideFacing(direction) is { IsLit: false } side)
        {
            SoundManager.PlaySound("sensor", sensorSCh);
            side.Light();
        }

        // Tested after the lamp above is lit, so the knock that lights the fourth lamp activates
        // the sensor at once.
        if (Array.TrueForAll(sides, lamp => lamp.IsLit))
            Activate();
        return false;
    }

    public override void Rotate(bool toLeft)
    {
        if (IsActive)
            return;

        // Turning left makes [top, right, bottom, left] into [right, bottom, left, top], so the
        // right lamp is now on top. Turning right brings the left lamp there instead. The brick
        // picture is turned the opposite way to the lamps.
        sides = toLeft ? [.. sides[1..], sides[0]] : [sides[^1], .. sides[..^1]];
        brick.Turned(toLeft ? -90 : 90);
    }

    /// <summary>
    /// A hero moving right strikes the left side, index 3. An index outside the array gives null,
    /// which Hit skips and IsLitFacing counts as lit.
    /// </summary>
    private SensorSide? SideFacing(Direction direction) => sides.ElementAtOrDefault(direction.Opposite.Side);

    /// <summary>
    /// Runs once, as Hit stops early when IsActive is set. It needs a ZoomToFigure on the same
    /// object.
    /// </summary>
    private void Activate()
    {
        Game?.UpdateLaserLights();
        SoundManager.PlaySound("sensor-activated", sensorActivatedSCh);
        Game?.AddScore(20);
        IsActive = true;
        CenterLight();
        Owner.Require<ZoomToFigure>().ZoomToCenterInOut(camDepthOnActivate, camZoomTimeOnActivate, camZoomRatioInToOut);
        explosionSensor.SetActive(true);

        foreach (var hidden in FigureGrid.Current.Around<SensorBrick>(Cell, RevealDistanceSquared))
            hidden.Activate(Cell);
    }
}
