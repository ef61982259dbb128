/*
 * Maps each figure kind to the method that builds it, its depth and whether it has variants.
 * Create looks up the kind and calls its template, and the templates shown here call back into
 * Root, which reads the depth from the same table. A kind's depth is therefore set in one place
 * and reaches the new object without the template passing it on. Lookups of a kind that is not in
 * the table fall back to an empty entry instead of throwing.
 */
namespace Tandor.Game.Figures;

/// <summary>The template and the depth of every figure kind, for the board builder and the editor.</summary>
public static class FigureTemplates
{
    /// <summary>
    /// A new kind needs an entry here, or Create returns null for it. The depth also decides the
    /// order in which the hero meets figures sharing a cell: a WallItem at -0.2 comes before a Wall
    /// at 0, and a Floor at 0.4 comes last.
    /// </summary>
    private static readonly Dictionary<FigureTypes, Kind> Kinds = new()
    {
        [FigureTypes.Brick] = new(BrickTemplate.Create, FigureDepths.Wall, true),
        [FigureTypes.Exit] = new(ExitTemplate.Create, FigureDepths.Floor, false),
        [FigureTypes.Bomb] = new(BombTemplate.Create, FigureDepths.Wall, false),
        [FigureTypes.Teleport] = new(TeleportTemplate.Create, FigureDepths.Floor, true),
        [FigureTypes.Gate] = new(GateTemplate.Create, FigureDepths.Overhang, true),
        [FigureTypes.Sensor] = new(SensorTemplate.Create, FigureDepths.Wall, false),
        [FigureTypes.Player] = new(PlayerTemplate.Create, FigureDepths.Hero, false),
        [FigureTypes.Triangle] = new(TriangleTemplate.Create, FigureDepths.Wall, true),
        [FigureTypes.Crystal] = new(CrystalTemplate.Create, FigureDepths.Pickup, false),
        [FigureTypes.ActionButton] = new(ActionButtonTemplate.Create, FigureDepths.WallItem, true),
        [FigureTypes.Laser] = new(LaserTemplate.Create, FigureDepths.WallItem, true),
        [FigureTypes.Arrow] = new(ArrowTemplate.Create, FigureDepths.Floor, true),
        [FigureTypes.ArrowDisposable] = new(ArrowDisposableTemplate.Create, FigureDepths.Floor, true),
        [FigureTypes.TriangleDisposable] = new(TriangleDisposableTemplate.Create, FigureDepths.Wall, true),
        [FigureTypes.BombChain] = new(BombChainTemplate.Create, FigureDepths.Wall, false),
        [FigureTypes.MorningStar] = new(MorningStarTemplate.Create, FigureDepths.Overhang, true),
        [FigureTypes.GateInverted] = new(GateInvertedTemplate.Create, FigureDepths.Overhang, true),
        [FigureTypes.GrowBrick] = new(GrowBrickTemplate.Create, FigureDepths.Floor, false),
        [FigureTypes.Door] = new(DoorTemplate.Create, FigureDepths.Wall, true),
        [FigureTypes.Turnstile] = new(TurnstileTemplate.Create, FigureDepths.Overhang, true),
        [FigureTypes.SensorBrick] = new(SensorBrickTemplate.Create, FigureDepths.Wall, false),
        [FigureTypes.WeakBrick] = new(WeakBrickTemplate.Create, FigureDepths.Wall, false),
        [FigureTypes.Switch] = new(SwitchTemplate.Create, FigureDepths.Floor, true),
        [FigureTypes.SpikeBrick] = new(SpikeBrickTemplate.Create, FigureDepths.Floor, true),
        [FigureTypes.SpikeGrowBrick] = new(SpikeGrowBrickTemplate.Create, FigureDepths.Floor, true),
        [FigureTypes.SpikeSickBrick] = new(SpikeSickBrickTemplate.Create, FigureDepths.Floor, false),
        [FigureTypes.BrickPlague] = new(BrickPlagueTemplate.Create, FigureDepths.Plague, false),
        [FigureTypes.BrickPlagueVaccine] = new(BrickPlagueVaccineTemplate.Create, FigureDepths.WallItem, false),
        [FigureTypes.Spike] = new(SpikeTemplate.Create, FigureDepths.WallItem, true),
        [FigureTypes.SpikeGrow] = new(SpikeGrowTemplate.Create, FigureDepths.WallItem, true),
        [FigureTypes.SpikeSick] = new(SpikeSickTemplate.Create, FigureDepths.WallItem, true),
        [FigureTypes.IceBrick] = new(IceBrickTemplate.Create, FigureDepths.Wall, false),
    };

    /// <summary>
    /// The only lookup that tells a missing kind from one listed with depth 0 and no variants.
    /// </summary>
    public static bool IsKnown(FigureTypes kind) => Kinds.ContainsKey(kind);

    /// <summary>
    /// False for an unknown kind too, as the default entry holds false.
    /// </summary>
    public static bool HasVariants(FigureTypes kind) => Kinds.GetValueOrDefault(kind).HasVariants;

    /// <summary>
    /// An unknown kind gets 0, the same number as FigureDepths.Wall, so the result alone does not
    /// prove that the kind exists.
    /// </summary>
    public static float DepthOf(FigureTypes kind) => Kinds.GetValueOrDefault(kind).Depth;

    /// <summary>A new figure at its parent's origin and its kind's depth, or none for an unknown kind.</summary>
    public static Figure? Create(FigureTypes kind, SceneObject? parent = null) =>
        Kinds.GetValueOrDefault(kind).Create?.Invoke(parent);

    /// <summary>The object that a kind's template builds on. The rules place and turn it; clips animate its children.</summary>
    internal static SceneObject Root(FigureTypes kind, SceneObject? parent) =>
        new SceneObject(kind.ToString(), parent).At(0, 0, DepthOf(kind));

    /// <summary>
    /// Being a struct, a missing entry comes back as the default value, not as null: no Create,
    /// depth 0 and no variants. That is why Create is nullable and is called through a null check.
    /// </summary>
    private readonly record struct Kind(Func<SceneObject?, Figure>? Create, float Depth, bool HasVariants);
}
