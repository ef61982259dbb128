namespace Tandor.Game.Editor;

// PENDING: only what the lasers read.
public sealed class EditorBoard : Component
{
    public int rows { get; set; } = 20;

    public int columns { get; set; } = 20;
}
