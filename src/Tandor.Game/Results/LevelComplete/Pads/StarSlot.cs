namespace Tandor.Game.Results;

/// <summary>The place of one star on a pad: empty, held from before, or newly earned with its coin.</summary>
public sealed class StarSlot : Component
{
    /// <summary>How long the coin is in the air.</summary>
    public const float CoinSeconds = 1;

    public required Button Bttn { get; init; }

    public required PopoverElement Area { get; init; }

    public required SceneObject savedStar { get; init; }

    public required SceneObject newStar { get; init; }

    public required SceneObject coinCollect { get; init; }

    public required Animator Animator { get; init; }

    public void ShowSaved() => savedStar.SetActive(true);

    public void ShowNew()
    {
        newStar.SetActive(true);
        coinCollect.SetActive(true);
        Animator.Play("Earned");
    }

    public void Reset()
    {
        savedStar.SetActive(false);
        newStar.SetActive(false);
        coinCollect.SetActive(false);
        Area.Reset();
        Bttn.RemoveListeners();
    }
}
