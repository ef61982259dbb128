namespace Tandor.Tools.Headless;

/// <summary>How an attempt stands.</summary>
public enum Outcome
{
    Playing,
    Won,
    Dead,
}
