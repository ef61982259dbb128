namespace Tandor.Game.Figures;

/// <summary>Sends the hero to the first other teleport of its colour. The variant is the colour, from 1 to 8.</summary>
public sealed class Teleport : Figure
{
    private static readonly int[] Colors = [0xF50A0A, 0xFF7300, 0xEBD700, 0x32CD0A, 0x0FE6E6, 0x2378FF, 0x8714FF, 0xFF5A8C];

    /// <summary>Gives the colour's number to the pictures, which take their tint and mark from it.</summary>
    public event Action<int>? ColorChanged;

    public override FigureTypes Type => FigureTypes.Teleport;

    /// <summary>The tint of a colour number; clear for an unknown one.</summary>
    public static Color ColorOf(int number) => number is >= 1 and <= 8 ? Color.Hex(Colors[number - 1]) : default;

    public override void Initialize(int variant)
    {
        SetTeleportType(variant);
        ColorChanged?.Invoke(variant);
    }

    public void SetTeleportType(int type) => FigureType = type;

    /// <summary>Takes the hero in and answers where he comes out, if anywhere.</summary>
    public Teleport? Hit()
    {
        var exit = FigureGrid.Current.OfKind(Type).FirstOrDefault(other => other != this && other.FigureType == FigureType);
        if (exit != null)
            Animator.SetTrigger("Enter");
        return (Teleport?)exit;
    }

    protected override void OnStart()
    {
        InitFigure();
        Animator.Play("TeleportIdle", Rng.Range(0f, 1f));
    }
}
