namespace Tandor.Engine;

/// <summary>A value over time that eases from key to key and holds still outside them.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return Maths.Lerp(from.Value, to.Value, Ease.InOut(Maths.Progress(from.Time, to.Time, time)));
        }

        return keys[^1].Value;
    }
}
