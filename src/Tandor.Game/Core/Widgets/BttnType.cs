namespace Tandor.Game.Core;

/// <summary>A button's shape: its width for a height of 128.</summary>
public enum BttnType
{
    bttn128 = 0,
    bttn256 = 1,
    bttn320 = 2,
    bttn384 = 3,
    bttn512 = 4,
}

public enum BttnStyle
{
    Normal,

    /// <summary>The one main action of a screen, or the chosen one of a set of tabs.</summary>
    Primary,
    Danger,

    /// <summary>No body until the pointer is over it.</summary>
    Quiet,
}
