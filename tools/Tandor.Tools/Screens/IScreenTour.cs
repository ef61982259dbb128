namespace Tandor.Tools.Screens;

/// <summary>A walk through a part of the game that takes pictures on its way. The screens command finds every tour by itself.</summary>
public interface IScreenTour
{
    /// <summary>False for a tour whose pictures hold no words; it is walked once.</summary>
    bool IsLocalized => true;

    void Walk(Shots shots);
}
