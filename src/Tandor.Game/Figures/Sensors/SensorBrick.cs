namespace Tandor.Game.Figures;

/// <summary>Absent until a sensor nearby is activated, a wall from then on.</summary>
public sealed class SensorBrick : Figure
{
    public SoundChannel sensorBrickSCh = SoundChannel.Second;

    public override FigureTypes Type => FigureTypes.SensorBrick;

    /// <summary>Makes the brick solid at once; it shows when the wave from the sensor reaches it.</summary>
    public void Activate(Vector2? sensorCell = null)
    {
        if (!IsDeleted)
            return;

        IsDeleted = false;
        After(Wait.Seconds(sensorCell is { } cell ? GetActivateTime(cell) : 0), () =>
        {
            SoundManager.PlaySound("sensor-brick", sensorBrickSCh);
            Animator.SetTrigger("Activate");
        });
    }

    public float GetActivateTime(Vector2 sensorCell) =>
        Math.Max(Math.Abs(GridX - (int)sensorCell.X), Math.Abs(GridY - (int)sensorCell.Y)) switch
        {
            > 2 => 0.15f,
            2 => 0.1f,
            _ => 0.05f,
        };

    protected override void OnStart()
    {
        InitFigure();
        if (EditorManager.instance != null)
            Animator.SetTrigger("Activate");
        else
            IsDeleted = true;
    }
}
