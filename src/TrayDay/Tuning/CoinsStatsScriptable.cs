/*
 * Carries coin amounts, each with a default for callers that omit it.
 */
namespace Tavo.Tuning;

public sealed record CoinsStatsScriptable(int RewindCost = 5, int Extra3Cost = 10, int LevelReward = 5);
