namespace Tandor.Game.Editor;

/// <summary>What a palette slot draws: its kind, in the variant that was chosen last.</summary>
public sealed class FigureStamp(FigureTypes type)
{
    public FigureTypes Type => type;

    public int FigureType { get; private set; } = FigureCatalog.Of(type).VariantAt(0);

    public void SetType(int variant) => FigureType = variant;
}
