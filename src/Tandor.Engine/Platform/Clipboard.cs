/*
 * Defines a text clipboard and a form held in memory, empty at first.
 */
namespace Tandor.Engine;

public interface IClipboard
{
    string Text { get; set; }
}

public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
