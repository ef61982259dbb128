namespace Tandor.Engine;

public sealed partial class SceneObject
{
    private const float RadiansPerDegree = MathF.PI / 180;

    private Vector3 localPosition;
    private Vector2 localScale = Vector2.One;
    private float localRotation;
    private Matrix3x2 turn = Matrix3x2.Identity;
    private UiRect? rect;

    /// <summary>The offset from the parent; smaller z is nearer. On a canvas it is added to the anchored place.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
                return;

            localPosition = value;
            Touch();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;

            localScale = value;
            Touch();
        }
    }

    /// <summary>Degrees anticlockwise, read back in the range from 0 up to 360.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            float turned = Maths.Repeat(value, 360);
            if (turned == localRotation)
                return;

            localRotation = turned;
            turn = Matrix3x2.CreateRotation(localRotation * RadiansPerDegree);
            Touch();
        }
    }

    /// <summary>Fades this object's visuals and all below it.</summary>
    public float Opacity
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Touch();
        }
    } = 1;

    /// <summary>The place in the world. For an object on a canvas, x and y are the screen pixel of its pivot.</summary>
    public Vector3 Position
    {
        get
        {
            var position = new Vector3(Origin, localPosition.Z);
            for (var above = Parent; above != null; above = above.Parent)
                position = new(Vector2.Transform(position.XY, above.LocalMatrix), position.Z + above.localPosition.Z);
            return position;
        }
        set
        {
            var anchor = rect?.PivotInParent ?? Vector2.Zero;
            if (Parent == null)
                LocalPosition = value - new Vector3(anchor, 0);
            else if (Matrix3x2.Invert(Parent.WorldMatrix, out var toParent))
                LocalPosition = new(Vector2.Transform(value.XY, toParent) - anchor, value.Z - Parent.Position.Z);
        }
    }

    /// <summary>The turn in the world, in degrees anticlockwise from 0 up to 360.</summary>
    public float Rotation
    {
        get => Maths.Repeat(localRotation + (Parent?.Rotation ?? 0), 360);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector2 WorldScale => localScale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>The object's rectangle on a canvas. It is made on first use and fills the parent until placed.</summary>
    public UiRect Rect => rect ??= NewRect();

    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var origin = Origin;
            return new(
                turn.M11 * localScale.X, turn.M12 * localScale.X,
                turn.M21 * localScale.Y, turn.M22 * localScale.Y,
                origin.X, origin.Y);
        }
    }

    /// <summary>A rectangle placed anew moves the object, as its own place does.</summary>
    private UiRect NewRect()
    {
        Touch();
        return new UiRect(this);
    }

    private Vector2 Origin => rect == null ? localPosition.XY : localPosition.XY + rect.PivotInParent;

    public SceneObject At(float x, float y, float z = 0)
    {
        LocalPosition = new(x, y, z);
        return this;
    }

    public SceneObject Scaled(float scale) => Scaled(scale, scale);

    public SceneObject Scaled(float x, float y)
    {
        LocalScale = new(x, y);
        return this;
    }

    /// <summary>Adds a turn, in degrees anticlockwise.</summary>
    public SceneObject Turned(float degrees)
    {
        LocalRotation += degrees;
        return this;
    }

    private void PlaceInWorld(Matrix3x2 world, float depth)
    {
        if (world == WorldMatrix)
        {
            LocalPosition = localPosition with { Z = depth - (Parent?.Position.Z ?? 0) };
            return;
        }

        Position = new(world.Translation, depth);
        if (!Matrix3x2.Invert(Parent?.WorldMatrix ?? Matrix3x2.Identity, out var toParent))
            return;

        var local = world * toParent;
        var across = new Vector2(local.M11, local.M12) * MathF.CopySign(1, localScale.X);
        if (across == Vector2.Zero)
            return;

        float width = MathF.CopySign(across.Length(), localScale.X);
        LocalScale = new(width, local.GetDeterminant() / width);
        LocalRotation = MathF.Round(MathF.Atan2(across.Y, across.X) / RadiansPerDegree, 3);
    }
}
