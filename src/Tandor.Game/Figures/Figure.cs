namespace Tandor.Game.Figures;

// PENDING: the base class of the board's figures.
public abstract class Figure : Component;
