namespace Tandor.Game.Menus;

/// <summary>The area under a tile face's heading takes the heading's room too when the face is low.</summary>
internal sealed class HeadingGivesWay : Component
{
    /// <summary>A face lower than this shows no heading.</summary>
    private const float LowestWithHeading = 64;

    public required SceneObject heading;

    private bool? wasRoomy;

    protected override void OnCreate() => OnLate();

    protected override void OnLate()
    {
        bool isRoomy = Owner.Parent!.Rect.Height >= LowestWithHeading;
        if (isRoomy == wasRoomy)
            return;

        wasRoomy = isRoomy;
        heading.SetActive(isRoomy);
        Owner.Fill(Theme.Gap, isRoomy ? PackFaces.HeadingRoom : Theme.Gap, Theme.Gap, Theme.Gap);
    }
}
