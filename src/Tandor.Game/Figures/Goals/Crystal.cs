/*
 * Scores 20 and starts the "Blow" clip when the hero hits it. The object stays in the scene until
 * that clip ends and calls DisableRendering.
 */
namespace Tandor.Game.Figures;

/// <summary>Taken as the hero passes over it.</summary>
public sealed class Crystal : Figure
{
    public SoundChannel takeSCh = SoundChannel.Second;

    public override FigureTypes Type => FigureTypes.Crystal;

    public override bool Hit(Direction direction, Vector2 coords)
    {
        IsDeleted = true;
        Game?.AddScore(20);
        SoundManager.PlaySound("CRYSTAL-take", takeSCh);
        Animator.SetTrigger("Blow");
        return false;
    }

    public void DisableRendering() => Owner.SetActive(false);

    protected override void OnStart()
    {
        InitFigure();
        // The random value keeps crystals from all entering the loop alike.
        Animator.Play("Crystal", Rng.Range(0f, 1f));
    }
}
