/*
 * Composes a square sprite for a figure kind and variant from the layers that Layers chooses, and
 * keeps it for the next request. A goal is first mapped to a kind and then takes the same path.
 * Small helpers stack, turn, shrink and shift the layers, so each arm of the big switch only says
 * what a figure is made of. Layers run from back to front.
 */
using System.Collections.Concurrent;

namespace Tandor.Game.Figures;

/// <summary>Square still pictures of the figures, for goal slots, the editor's palette and rewards.</summary>
public static class FigurePictures
{
    /// <summary>
    /// Keys hold only the low four bits of the variant, so a kind has at most 16 pictures: 17
    /// shares the picture of 1. Two threads that ask at once may both compose one, but a single
    /// sprite is kept and handed to both.
    /// </summary>
    private static readonly ConcurrentDictionary<(FigureTypes Kind, int Variant), Sprite> Made = new();

    /// <summary>
    /// A goal without an arm of its own shows the exit.
    /// </summary>
    public static Sprite Of(LevelGoals goal) => goal switch
    {
        LevelGoals.BlowAllBombs => Of(FigureTypes.Bomb),
        LevelGoals.ActivateSensors => Of(FigureTypes.Sensor),
        LevelGoals.BlowAllCrystals => Of(FigureTypes.Crystal),
        LevelGoals.BlowAllPlagues => Of(FigureTypes.BrickPlague),
        LevelGoals.BlowAllIce => Of(FigureTypes.IceBrick),
        _ => Of(FigureTypes.Exit),
    };

    /// <summary>The figure as a level starts with it. Wall items stand on a brick, and long figures are shrunk to fit.</summary>
    public static Sprite Of(FigureTypes kind, int variant = 0) => Made.GetOrAdd((kind, variant & 15), static key =>
        Sprite.Compose($"{key.Kind} {key.Variant}", Vector2.One, Layers(key.Kind, key.Variant)));

    /// <summary>
    /// The guarded Brick arms must stay above the plain one, which would otherwise take their
    /// variants. A kind without an arm gets no layers. Variants arrive here as 0 to 15, so an arm
    /// that turns by the variant needs no wrapping: 5 is a full turn and a quarter, the same as 1.
    /// </summary>
    private static IEnumerable<SpriteLayer> Layers(FigureTypes kind, int variant) => kind switch
    {
        FigureTypes.Player => Stack("plumo"),
        FigureTypes.Brick when variant == 1 => Stack("brick-retracted"),
        FigureTypes.Brick when variant == 2 => [Part("brick", Color.White.WithAlpha(0.4f)), Icon("eye-off", 3)],
        FigureTypes.Brick => Stack("brick"),
        FigureTypes.WeakBrick => Stack("weak-brick"),
        FigureTypes.GrowBrick => Stack("grow-frame", "grow-seed"),
        FigureTypes.IceBrick => Stack("ice"),
        FigureTypes.Crystal => [new(Sprite.Load("Ui/crystal"))],
        FigureTypes.Exit => Stack("exit", "exit-swirl"),
        FigureTypes.Teleport => Portal(Math.Clamp(variant, 1, 8)),
        FigureTypes.Bomb => Stack("bomb"),
        FigureTypes.BombChain => Stack("bomb-chain"),
        FigureTypes.Sensor => [Part("sensor"), .. Around(Part("sensor-lamp"), 4)],
        FigureTypes.SensorBrick => Stack("sensor-brick"),
        FigureTypes.BrickPlague => Stack("plague", "plague-heart"),
        FigureTypes.BrickPlagueVaccine => Stack("vaccine-lit"),
        FigureTypes.Arrow => Facing(variant, Stack("arrow-pad", "arrow")),
        FigureTypes.ArrowDisposable => Facing(variant, Stack("arrow-pad-disposable", "arrow-disposable")),
        FigureTypes.Triangle => Facing(variant, Stack("triangle")),
        FigureTypes.TriangleDisposable => Facing(variant, Stack("triangle-disposable")),
        FigureTypes.Gate => Facing(variant, Around(Part("gate-jaw").Moved(-0.35f, 0).Scaled(0.6f), 2)),
        FigureTypes.GateInverted => Facing(variant, Around(Part("gate-inverted-jaw"), 2)),
        FigureTypes.Turnstile => Facing(variant, [Part("turnstile").Scaled(1 / 3f)]),
        FigureTypes.Door => Facing(variant % 2, Door(variant % 4 < 2 ? "a" : "b", isOpen: variant > 3)),
        FigureTypes.Switch => Stack("switch-base", variant == 1 ? "switch-yellow" : "switch-red"),
        FigureTypes.ActionButton => OnBrick(variant, "button-cap", "button-mount"),
        FigureTypes.Laser => Laser(variant),
        FigureTypes.MorningStar => MorningStar(variant),
        FigureTypes.Spike => Spikes(variant, "spike", isOut: variant < 4),
        FigureTypes.SpikeGrow => Spikes(variant, "spike-grow", isOut: variant < 4),
        FigureTypes.SpikeSick => Spikes(variant, "spike-sick", isOut: true),
        FigureTypes.SpikeBrick => Plate("spike-plate", isOut: variant == 1),
        FigureTypes.SpikeGrowBrick => Plate("spike-grow-plate", isOut: variant == 1),
        FigureTypes.SpikeSickBrick => [Part("spike-sick-plate"), Part("spike-sick-plate-points").Scaled(0.7f)],
        _ => [],
    };

    private static SpriteLayer Part(string name) => new(Sprite.Load("Figures/" + name));

    private static SpriteLayer Part(string name, Color tint) => Part(name) with { Tint = tint };

    private static SpriteLayer Icon(string name, float scale) => new SpriteLayer(Sprite.Load("Icons/" + name)).Scaled(scale);

    private static IEnumerable<SpriteLayer> Stack(params string[] names) => names.Select(name => Part(name));

    /// <summary>
    /// Spreads copies evenly round the centre: 2 gives 0 and 180 degrees, 4 gives quarter turns,
    /// and 0 gives no layers at all, which Door relies on.
    /// </summary>
    private static IEnumerable<SpriteLayer> Around(SpriteLayer layer, int count) =>
        Enumerable.Range(0, count).Select(i => layer.Turned(360f * i / count));

    /// <summary>Variants go round clockwise, a quarter turn each.</summary>
    private static IEnumerable<SpriteLayer> Facing(int variant, IEnumerable<SpriteLayer> layers) =>
        layers.Select(layer => layer.Turned(-90 * variant));

    /// <summary>
    /// Side 0 is the top, and the count goes clockwise. Sides past 3 come round again, so callers
    /// can pass a variant of 4 to 7 unreduced.
    /// </summary>
    private static IEnumerable<SpriteLayer> OnBrick(int side, params string[] parts)
    {
        // The item sticks out on one side, so the whole picture is pushed the opposite way to stay
        // within the square. For side 0 the shift is (0, -0.16); for side 1, the right, it turns
        // into (-0.16, 0).
        var centre = Vector2.Transform(new(0, -0.16f), Matrix3x2.CreateRotation(-MathF.PI / 2 * side));
        // The order matters: parts are raised to the top edge before they are turned, so that they
        // swing round to their side. The brick joins after the turn and stays upright, and then
        // everything shrinks and shifts together. The edge at 0.5 ends at 0.5 * 0.66 - 0.16 =
        // 0.17.
        return Facing(side, Stack(parts).Select(part => part.Moved(0, 0.5f)))
            .Prepend(Part("brick"))
            .Select(layer => layer.Scaled(0.66f).Moved(centre.X, centre.Y));
    }

    private static IEnumerable<SpriteLayer> Laser(int variant)
    {
        // The remainder finds the end whether it is on or off: 5 % 4 = 1 is an emitter, 6 % 4 = 2
        // a receiver. From 4 up the lamp is left out.
        string body = variant % 4 < 2 ? "laser-emitter" : "laser-receiver";
        return variant < 4 ? OnBrick(variant, body, "laser-lamp") : OnBrick(variant, body);
    }

    /// <summary>
    /// A retracted spike shows only its mount.
    /// </summary>
    private static IEnumerable<SpriteLayer> Spikes(int side, string name, bool isOut) =>
        isOut ? OnBrick(side, name, name + "-mount") : OnBrick(side, name + "-mount");

    private static IEnumerable<SpriteLayer> Plate(string name, bool isOut) => isOut ? Stack(name, name + "-points") : Stack(name);

    /// <summary>
    /// An open door has zero wings and keeps its frame. Variant 5, for example, is set "a", open,
    /// and turned by a quarter.
    /// </summary>
    private static IEnumerable<SpriteLayer> Door(string set, bool isOpen) =>
        Around(Part("door-wing-" + set), isOpen ? 0 : 2).Append(Part("door-frame-" + set));

    /// <summary>
    /// The caller clamps the number to 1 to 8, so the default variant 0 shows portal 1.
    /// </summary>
    private static IEnumerable<SpriteLayer> Portal(int number)
    {
        var color = Teleport.ColorOf(number);
        var mark = Part($"teleport-mark-{number}", FigureColors.Pale(color));
        return [Part("teleport-well", color), Part("teleport-ring", color), mark];
    }

    /// <summary>
    /// Arms go on sides 1 to 3 and the button takes side 0, before the variant turns them all
    /// together. The scale fits the two opposite balls, 2 * reach apart, plus 0.9 of margin: a
    /// reach of 0.95 gives 1 / 2.8, about 0.36, and 1.5 gives 1 / 3.9, about 0.26.
    /// </summary>
    private static IEnumerable<SpriteLayer> MorningStar(int variant)
    {
        float reach = variant < 4 ? 0.95f : 1.5f;
        SpriteLayer[] arm = [Part("chain").Moved(0, reach - 0.5f), Part("morning-star-ball").Moved(0, reach)];
        var arms = Enumerable.Range(1, 3).SelectMany(side => Facing(side, arm));
        var button = Stack("button-cap", "button-mount").Select(part => part.Moved(0, 0.5f));
        return Facing(variant, [.. arms, Part("morning-star"), .. button]).Select(layer => layer.Scaled(1 / (2 * reach + 0.9f)));
    }
}
