namespace Tandor.Game.Figures;

/// <summary>The picture of any kind of spikes: a base that is always seen, and points that come out of it.</summary>
public sealed class SpikeLook
{
    private readonly SceneObject points;
    private readonly bool isOnWall;

    private SpikeLook(SceneObject points, bool isOnWall)
    {
        (this.points, this.isOnWall) = (points, isOnWall);
        points.Halo(FigureColors.Danger, 1.7f, 0.45f);
        Extend(0);
    }

    /// <summary>Spikes on the top side of a brick. Their object's turn carries them to the other sides.</summary>
    public static SpikeLook OnWall(SceneObject root, string sprite) => new(root.Edge().Showing(sprite), isOnWall: true);

    public static SpikeLook OnFloor(SceneObject root, string sprite) =>
        new(root.Showing(sprite).Part(sprite + "-points"), isOnWall: false);

    /// <summary>The base of wall spikes, which covers the roots of their points.</summary>
    public static SceneObject Mount(SceneObject root, string name, string sprite) => root.Child(name).At(0, 0.5f).Showing(sprite);

    /// <summary>From 0, in, to 1, out.</summary>
    public void Extend(float length) => points.Scaled(isOnWall ? 1 : length, length).Opacity = Maths.Clamp01(4 * length);
}
