namespace Tandor.Game.Story;

/// <summary>What a line of the form "_msc:name|smooth,loop,sound" asks to be played.</summary>
public sealed class DialogueMusic
{
    public string? Name { get; set; }

    public bool Smooth { get; set; }

    public bool Loop { get; set; }

    public bool IsSound { get; set; }
}
