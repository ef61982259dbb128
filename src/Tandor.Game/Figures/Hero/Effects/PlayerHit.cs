namespace Tandor.Game.Figures;

/// <summary>The ring on the cell that the hero has run into. It is drawn for a hero who comes down from above.</summary>
public sealed class PlayerHit : PooledEffect
{
    public void Hit(Direction direction, Vector2 position) => Show(position, 180 - 90 * direction.Side, "Hit");
}
