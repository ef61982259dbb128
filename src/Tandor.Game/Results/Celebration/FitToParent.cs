namespace Tandor.Game.Results;

/// <summary>Scales a composition of a fixed size to the room that the window leaves it.</summary>
public sealed class FitToParent : Component
{
    private const float LargestScale = 1.06f;

    protected override void OnStart() => Fit();

    protected override void OnLate() => Fit();

    private void Fit()
    {
        var room = (Owner.Parent!.Rect.Size - new Vector2(2 * Theme.Gap)) / Owner.Rect.Size;
        Owner.Scaled(Math.Min(LargestScale, Math.Min(room.X, room.Y)));
    }
}
