namespace Tandor.Game.Figures;

/// <summary>An effect that is hidden until it is played, and that its clip hides again.</summary>
public abstract class PooledEffect : Component
{
    /// <summary>The place in the hero's pool.</summary>
    public int Number { get; private set; }

    public void SetNumber(int num) => Number = num;

    public void SetUnactiveAfterAnimation() => Owner.SetActive(false);

    protected override void OnCreate() => Owner.SetActive(false);

    protected void Show(Vector2 position, float angle, string trigger)
    {
        Owner.SetActive(true);
        Owner.Position = new(position, Owner.Position.Z);
        Owner.Rotation = angle;
        Owner.Require<Animator>().SetTrigger(trigger);
    }
}
