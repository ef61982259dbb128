namespace Tandor.Game.Editor;

/// <summary>The picture of one kind of figure, with a child for each variant.</summary>
public sealed class UIFigureType : Component
{
    private const float FanStep = 5;

    /// <summary>How far the picture reaches beyond the standard frame, as a share of the frame.</summary>
    public float offsetSizePercent;
    public required FigureTypes figureType;
    public required SceneObject[] subTypes;

    public void Show(int? subtype = null)
    {
        Owner.SetActive(true);
        if (subtype is { } index)
            subTypes.ElementAtOrDefault(index)?.SetActive(true);
    }

    /// <summary>Fans the variants out along the diagonal.</summary>
    public void ShowSeveral(IEnumerable<int> subtypes)
    {
        int[] shown = [.. subtypes];
        foreach (var (place, index) in shown.Index())
        {
            float offset = place switch { 0 => -FanStep, 1 when shown.Length > 2 => 0, _ => FanStep * place };
            subTypes.ElementAtOrDefault(index)?.SetActive(true).At(offset, offset);
        }
    }
}
