/*
 * Lists five moods; Calm is zero, so an unset value means Calm.
 */
namespace Tandor.Game.Figures;

public enum PlumoMood
{
    Calm,
    Happy,
    Wincing,
    Startled,
    KnockedOut,
}
