namespace Tandor.Game.Figures;

/// <summary>The template and the depth of every figure kind, for the board builder and the editor.</summary>
public static class FigureTemplates
{
    private static readonly Dictionary<FigureTypes, (Func<SceneObject?, Figure> Create, float Depth, bool HasVariants)> Kinds = new()
    {
        [FigureTypes.Brick] = (BrickTemplate.Create, FigureDepths.Wall, true),
        [FigureTypes.Exit] = (ExitTemplate.Create, FigureDepths.Floor, false),
        [FigureTypes.Bomb] = (BombTemplate.Create, FigureDepths.Wall, false),
        [FigureTypes.Teleport] = (TeleportTemplate.Create, FigureDepths.Floor, true),
        [FigureTypes.Gate] = (GateTemplate.Create, FigureDepths.Overhang, true),
        [FigureTypes.Sensor] = (SensorTemplate.Create, FigureDepths.Wall, false),
        [FigureTypes.Player] = (PlayerTemplate.Create, FigureDepths.Hero, false),
        [FigureTypes.Triangle] = (TriangleTemplate.Create, FigureDepths.Wall, true),
        [FigureTypes.Crystal] = (CrystalTemplate.Create, FigureDepths.Pickup, false),
        [FigureTypes.ActionButton] = (ActionButtonTemplate.Create, FigureDepths.WallItem, true),
        [FigureTypes.Laser] = (LaserTemplate.Create, FigureDepths.WallItem, true),
        [FigureTypes.Arrow] = (ArrowTemplate.Create, FigureDepths.Floor, true),
        [FigureTypes.ArrowDisposable] = (ArrowDisposableTemplate.Create, FigureDepths.Floor, true),
        [FigureTypes.TriangleDisposable] = (TriangleDisposableTemplate.Create, FigureDepths.Wall, true),
        [FigureTypes.BombChain] = (BombChainTemplate.Create, FigureDepths.Wall, false),
        [FigureTypes.MorningStar] = (MorningStarTemplate.Create, FigureDepths.Overhang, true),
        [FigureTypes.GateInverted] = (GateInvertedTemplate.Create, FigureDepths.Overhang, true),
        [FigureTypes.GrowBrick] = (GrowBrickTemplate.Create, FigureDepths.Floor, false),
        [FigureTypes.Door] = (DoorTemplate.Create, FigureDepths.Wall, true),
        [FigureTypes.Turnstile] = (TurnstileTemplate.Create, FigureDepths.Overhang, true),
        [FigureTypes.SensorBrick] = (SensorBrickTemplate.Create, FigureDepths.Wall, false),
        [FigureTypes.WeakBrick] = (WeakBrickTemplate.Create, FigureDepths.Wall, false),
        [FigureTypes.Switch] = (SwitchTemplate.Create, FigureDepths.Floor, true),
        [FigureTypes.SpikeBrick] = (SpikeBrickTemplate.Create, FigureDepths.Floor, true),
        [FigureTypes.SpikeGrowBrick] = (SpikeGrowBrickTemplate.Create, FigureDepths.Floor, true),
        [FigureTypes.SpikeSickBrick] = (SpikeSickBrickTemplate.Create, FigureDepths.Floor, false),
        [FigureTypes.BrickPlague] = (BrickPlagueTemplate.Create, FigureDepths.Plague, false),
        [FigureTypes.BrickPlagueVaccine] = (BrickPlagueVaccineTemplate.Create, FigureDepths.WallItem, false),
        [FigureTypes.Spike] = (SpikeTemplate.Create, FigureDepths.WallItem, true),
        [FigureTypes.SpikeGrow] = (SpikeGrowTemplate.Create, FigureDepths.WallItem, true),
        [FigureTypes.SpikeSick] = (SpikeSickTemplate.Create, FigureDepths.WallItem, true),
        [FigureTypes.IceBrick] = (IceBrickTemplate.Create, FigureDepths.Wall, false),
    };

    public static bool IsKnown(FigureTypes kind) => Kinds.ContainsKey(kind);

    public static bool HasVariants(FigureTypes kind) => Kinds.GetValueOrDefault(kind).HasVariants;

    public static float DepthOf(FigureTypes kind) => Kinds.GetValueOrDefault(kind).Depth;

    /// <summary>A new figure at its parent's origin and its kind's depth, or none for an unknown kind.</summary>
    public static Figure? Create(FigureTypes kind, SceneObject? parent = null) => Kinds.GetValueOrDefault(kind).Create?.Invoke(parent);

    /// <summary>The object that a kind's template builds on. The rules place and turn it; clips animate its children.</summary>
    internal static SceneObject Root(FigureTypes kind, SceneObject? parent) =>
        new SceneObject(kind.ToString(), parent).At(0, 0, DepthOf(kind));
}
