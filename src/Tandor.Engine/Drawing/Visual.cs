namespace Tandor.Engine;

/// <summary>A component that is drawn: by depth in the world, in hierarchy order below a <see cref="Canvas"/>.</summary>
public abstract class Visual : Component
{
    /// <summary>Multiplies the visual's own colours.</summary>
    public Color Color { get; set => ChangeLooks(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Adds its light to what lies behind, for glows.</summary>
    public bool IsAdditive { get; set => ChangeLooks(ref field, value); }

    public bool IsGrey { get; set => ChangeLooks(ref field, value); }

    /// <summary>Has no fine detail. Soft visuals that lie behind all others are drawn coarsely, and not in every frame.</summary>
    public bool IsSoft { get; set => ChangeLooks(ref field, value); }

    /// <summary>Never changes its looks. Still visuals that lie behind all others are drawn again only when they move.</summary>
    public bool IsStill { get; init; }

    /// <summary>On a canvas: keeps the pointer from whatever lies behind the object's rectangle.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Where the visual paints around its object, when that is known; it is skipped while off the screen.</summary>
    internal virtual Rect? Extent => null;

    /// <summary>
    /// Looks different from frame to frame by itself, with the time or with what it reads elsewhere. Anything else that
    /// changes how a visual looks goes through a setter that notes the change.
    /// </summary>
    internal virtual bool IsLive => false;

    /// <summary>Equal for visuals that the graphics card can draw in one go.</summary>
    internal virtual int Look => 0;

    internal abstract void Draw(Painter painter);
}
