namespace Tandor.Game.Core;

/// <summary>Makes its rectangle cover exactly the area between its anchors, wherever its maker has put them.</summary>
public sealed class SetRectTransformToZero : Component
{
    protected override void OnStart() => Owner.Rect.OffsetMin = Owner.Rect.OffsetMax = Vector2.Zero;
}
