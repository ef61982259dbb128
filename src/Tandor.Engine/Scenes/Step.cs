namespace Tandor.Engine;

/// <summary>What a component can be called for. The steps up to <see cref="Quit"/> go to all components in turn.</summary>
internal enum Step
{
    Physics,
    Frame,
    Animate,
    Late,
    Resize,
    Quit,
    Create,
    Start,
    Hide,
    Destroy,
}
