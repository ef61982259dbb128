namespace Tandor.Game.Figures;

/// <summary>A fixed number of effects, each made when it is first needed and then used in turn.</summary>
public sealed class EffectPool<T>(int size, Func<SceneObject?, T> create) where T : PooledEffect
{
    private readonly List<T> effects = [];
    private T? last;

    public T Next(SceneObject? board)
    {
        int number = last == null ? 0 : (last.Number + 1) % size;
        if (number == effects.Count)
        {
            effects.Add(create(board));
            effects[number].SetNumber(number);
        }

        return last = effects[number];
    }
}
