namespace Tandor.Engine;

/// <summary>
/// A burst or a stream of sprites around its object, in the world or on a canvas. Each particle's path follows
/// from its age, so particles cost nothing in a tick that is not drawn.
/// </summary>
public sealed class Particles : Visual
{
    private long? startTick;
    private long? stopTick;

    public Sprite? Sprite { get; set => ChangeLooks(ref field, value); }

    public int Count { get; set => ChangeLooks(ref field, value); } = 12;

    /// <summary>Seconds, at most. Each particle lives at least six tenths of it.</summary>
    public float Lifetime { get; set => ChangeLooks(ref field, value); } = 0.5f;

    public (float Min, float Max) Speed { get; set => ChangeLooks(ref field, value); } = (1, 3);

    public (float Min, float Max) Size { get; set => ChangeLooks(ref field, value); } = (0.1f, 0.2f);

    /// <summary>The size at the end of a life, as a share of the size at birth.</summary>
    public float EndSize { get; set => ChangeLooks(ref field, value); } = 0.3f;

    /// <summary>The middle of the fan that particles leave in, in degrees anticlockwise from the right.</summary>
    public float Direction { get; set => ChangeLooks(ref field, value); } = 90;

    public float Spread { get; set => ChangeLooks(ref field, value); } = 360;

    /// <summary>Particles are born within a rectangle of this size.</summary>
    public Vector2 Area { get; set => ChangeLooks(ref field, value); }

    public Vector2 Gravity { get; set => ChangeLooks(ref field, value); }

    /// <summary>How quickly particles lose their speed, per second.</summary>
    public float Drag { get; set => ChangeLooks(ref field, value); } = 3;

    /// <summary>The fastest turn, in degrees a second.</summary>
    public float Spin { get; set => ChangeLooks(ref field, value); }

    /// <summary>Each particle is tinted with a blend between these two.</summary>
    public (Color From, Color To) Tints { get; set => ChangeLooks(ref field, value); } = (Color.White, Color.White);

    /// <summary>A steady stream instead of one burst.</summary>
    public bool IsLooping { get; set => ChangeLooks(ref field, value); }

    public bool IsPlaying => startTick is { } start && (IsLooping && stopTick == null || SecondsSince(stopTick ?? start) < Lifetime);

    /// <summary>Particles in the world follow its clock, and so hold still under a frost.</summary>
    private long Now => Time.TicksOf(Owner);

    public void Play()
    {
        (startTick, stopTick) = (Now, null);
        NoteLooks();
    }

    /// <summary>Ends a stream; particles in flight live on.</summary>
    public void Stop()
    {
        stopTick ??= Now;
        NoteLooks();
    }

    public void Clear()
    {
        startTick = null;
        NoteLooks();
    }

    internal override bool IsLive => IsPlaying && !Frost.Covers(Owner);

    internal override void Draw(Painter painter)
    {
        if (Sprite == null || !IsPlaying)
            return;

        float now = SecondsSince(startTick!.Value);
        float stoppedFor = stopTick is { } stop ? SecondsSince(stop) : 0;
        for (int i = 0; i < Count; i++)
        {
            float sinceFirstBirth = IsLooping ? now - Lifetime * i / Count : now;
            float age = sinceFirstBirth % Lifetime;
            if (sinceFirstBirth >= 0 && age >= stoppedFor)
                DrawOne(painter, (uint)(Owner.Id * 7919 + startTick * 613 + i * 104729 + (int)(sinceFirstBirth / Lifetime) * 31), age);
        }
    }

    private float SecondsSince(long tick) => (Now - tick) * Time.Delta;

    private static float Next(ref uint seed)
    {
        seed = seed * 747796405 + 2891336453;
        uint mixed = ((seed >> (int)((seed >> 28) + 4)) ^ seed) * 277803737;
        return ((mixed >> 22) ^ mixed) / (float)uint.MaxValue;
    }

    private void DrawOne(Painter painter, uint seed, float age)
    {
        float life = age / (Lifetime * Maths.Lerp(0.6f, 1, Next(ref seed)));
        if (life >= 1)
            return;

        float heading = float.DegreesToRadians(Direction + Spread * (Next(ref seed) - 0.5f));
        float way = Maths.Lerp(Speed.Min, Speed.Max, Next(ref seed)) * (Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age);
        var birthplace = Area * new Vector2(Next(ref seed) - 0.5f, Next(ref seed) - 0.5f);
        var place = birthplace + new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * way + Gravity * (age * age / 2);
        float size = Maths.Lerp(Size.Min, Size.Max, Next(ref seed)) * Maths.Lerp(1, EndSize, life);
        float turn = heading + float.DegreesToRadians(Spin * age * (2 * Next(ref seed) - 1));
        var tint = Color.Lerp(Tints.From, Tints.To, Next(ref seed));
        float fade = (1 - Ease.In(life)) * (IsLooping ? Maths.Progress(0, 0.15f, life) : 1);

        painter.Shift(Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(place));
        var shape = Sprite!.Size / Math.Max(Sprite.Size.X, Sprite.Size.Y);
        painter.DrawSprite(Sprite, Rect.FromCenter(Vector2.Zero, shape * size), tint.WithAlpha(tint.A * fade));
    }
}
