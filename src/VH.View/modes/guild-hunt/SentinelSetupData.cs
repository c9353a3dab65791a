namespace VH.View;

/// <summary>What a sentinel or one of its adds carries from one phase into the next.</summary>
public sealed record SentinelSetupData(List<StatusEffect> StatusEffects, ulong Ap, int PatternIndex, int[] Cooldowns)
{
    const int CachedSkillSlots = 3;

    public static SentinelSetupData Read(FightWrapper fe, int slot) =>
        new(
            FightUISync.ReadStatusEffects(fe, slot),
            fe.UnitGetAtbTimer(slot),
            fe.UnitGetPatternIndex(slot),
            [.. Enumerable.Range(0, CachedSkillSlots).Select(skill => fe.UnitGetCooldown(slot, skill))]
        );

    /// <summary>The fighter goes on where its predecessor stood; a cooldown runs down by the turn that passed.</summary>
    public void ApplyTo(Fighter fighter)
    {
        fighter.StatusEffects = StatusEffects.ConvertAll(effect => new StatusEffect(effect));
        (fighter.InitialAtbTimer, fighter.InitialPatternIndex) = (Ap, PatternIndex);
        fighter.InitialCooldowns = [.. Cooldowns];
        for (var skill = 1; skill < Math.Min(Cooldowns.Length, fighter.Cooldowns.Length); skill++)
            fighter.Cooldowns[skill] = Cooldowns[skill] - 1;
    }
}
