/*
 * Pairs whether a pack is passed with whether its rewards are paid.
 */
namespace Tandor.Game.Storage;

public record struct IsPackPassed(bool IsPassed, bool IsRewardsPaid);
