/*
 * Turns the number that a replay ends with into a short phrase by casting it to the result enum
 * and matching the member.
 */
using VH.Simulation;

namespace VH.Rules;

/// <summary>The result of a replay in words, for logs.</summary>
public static class FightResultCodeExtensions
{
    /// <summary>
    /// The cast accepts any integer, so a number without a member here gives "unknown" instead of
    /// an exception. A result added to the enum also reads "unknown" until it gets an arm.
    /// </summary>
    public static string ToFightResultString(this int resultCode) =>
        (FightResultCode)resultCode switch
        {
            FightResultCode.Defeat => "defeat",
            FightResultCode.Win => "win",
            FightResultCode.TurnLimitReached => "turn limit reached",
            FightResultCode.ErrorExecuteEnemySkill => "err execute enemy skill",
            FightResultCode.ErrorExecutePlayerSkill => "err execute player skill",
            FightResultCode.ErrorBadInputSkill => "err bad input skill",
            FightResultCode.ErrorBadInputTarget => "err bad input target",
            FightResultCode.ErrorNotEnoughInput => "err not enough input",
            FightResultCode.ErrorNoNextUnit => "err no next unit",
            FightResultCode.ErrorBadInputTargetDead => "err bad input target dead",
            _ => "unknown",
        };
}
