namespace Tandor.Game.Core;

/// <summary>The stretch of trail across the border between two cells.</summary>
public sealed class TailJoint : Component
{
    public required SpriteRenderer spriteRenderer { get; init; }

    /// <summary>The way the hero was going when he made it.</summary>
    public required Direction direction { get; init; }

    public bool IsHidden { get; private set; }

    public void SetToOldTail(bool second) =>
        spriteRenderer.Sprite = TailTemplate.JointLook(second ? TailAge.Oldest : TailAge.Old);

    public void SetHidden()
    {
        IsHidden = true;
        Owner.SetActive(false);
    }
}
