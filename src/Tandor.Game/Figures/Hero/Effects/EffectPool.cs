namespace Tandor.Game.Figures;

/// <summary>A fixed number of effects, each made when it is first needed and then used in turn.</summary>
public sealed class EffectPool<T>(int size, Func<SceneObject?, T> create) where T : Component
{
    private readonly T?[] effects = new T?[size];
    private int active;

    public T Next(SceneObject? board)
    {
        var effect = effects[active] ??= create(board);
        active = (active + 1) % size;
        return effect;
    }
}
