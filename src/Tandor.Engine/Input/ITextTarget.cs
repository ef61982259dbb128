namespace Tandor.Engine;

/// <summary>Whatever has the keyboard while the player types.</summary>
internal interface ITextTarget
{
    /// <summary>Returns false for a key that the rest of the game should see.</summary>
    bool TakeKey(Key key);

    void TakeText(string text);
}
