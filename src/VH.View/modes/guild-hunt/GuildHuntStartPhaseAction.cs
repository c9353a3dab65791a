/*
 * Replaces the fight's enemies with those of the given phase. DoExecute first saves what must
 * outlive the old enemies, then clears them, reads the phase's values, and builds and sets a
 * single wave through CreateSentinel. The steps hand results on through setupData, config,
 * phaseData and the modifiers, so their order matters. A verify-only run does the same work but
 * skips ShowPhase.
 */
using static VH.Rules.FlatVector;

namespace VH.View;

/// <summary>
/// Starts a phase of the sentinel. The thirty phases of the table are followed by as many as the guild can beat, each
/// stronger than the last by the table's growth row.
/// </summary>
public sealed partial class GuildHuntStartPhaseAction(int phase, bool verifyOnly) : AFightAction
{
    const int LastListedPhase = 30;
    /// <summary>
    /// Not a phase of its own: this row holds the amounts added for each phase past the last listed
    /// one.
    /// </summary>
    const int GrowthRow = 31;
    const float PhaseDelay = 1;

    /// <summary>
    /// Keyed by slot. It stays empty on a full start, so CreateSentinel then has nothing to apply.
    /// </summary>
    readonly Dictionary<int, SentinelSetupData> setupData = [];
    SentinelConfig config;
    StaticSentinelPhase phaseData;
    ulong atkMod,
        defMod,
        agiMod;
    int weaverElement;

    public int Phase => phase;

    public bool VerifyOnly => verifyOnly;

    static GuildHuntModel Hunt => GameModel.Instance.GuildHunts;

    protected override void DoExecute()
    {
        TamselLog.Log(
            LogFlags.Fight,
            $"{nameof(GuildHuntStartPhaseAction)}: Start phase {phase}, mode {Hunt.InitMode}"
        );
        (Hunt.DamageInflicted, Hunt.Phase) = (0, phase);
        // Has to precede the clearing below, because it finds the old enemies through the fighters
        // in their slots.
        if (Hunt.InitMode != GuildHuntInitMode.Full)
            CacheCarryOver();
        Fight.Enemies.Clear();
        Fight.Waves.Clear();
        config = SentinelConfig.Of(GameModel.StaticData);
        // Sets Hunt.TotalHealth, from which the enemies' health is worked out next.
        ReadPhaseValues();

        var health = config.EnemyHealth(Hunt.TotalHealth);
        var ids = Values(phaseData.UnitIdsLength, phaseData.UnitIds).ToList();
        Fight.Waves.Add(
            new() { Enemies = [.. ids.Select((id, at) => CreateSentinel(Fight.EnemyStartIndex + at, id, health))] }
        );
        Fight.SetWave(0);
        if (!verifyOnly)
            ShowPhase();
    }

    void CacheCarryOver()
    {
        for (var slot = Fight.EnemyStartIndex; slot < Fight.UnitsTotal; slot++)
            if (Fight.GetFighter(slot)?.Unit.Type is { } type && (type.IsSentinel() || type.IsSentinelAdd()))
                setupData[slot] = SentinelSetupData.Read(FE, slot);
        // The element is read from the first enemy slot, which is where the first unit id of a
        // phase is placed.
        if (Hunt.SentinelType == SentinelType.WEAVER)
            weaverElement = FE.UnitGetElement(Fight.EnemyStartIndex);
    }

    void ReadPhaseValues()
    {
        var rules = GameModel.StaticData;
        var type = Hunt.SentinelType;
        if (phase <= LastListedPhase)
        {
            rules.TryGetSentinelPhase(type, phase, out phaseData);
            Hunt.TotalHealth = phaseData.Hp;
            (atkMod, defMod, agiMod) = (phaseData.Atkmod, phaseData.Defmod, phaseData.Agimod);
            return;
        }

        // Growth is linear and counted from phase 30: phase 32 gives beyond = 2, so its health is
        // that of row 30 plus twice that of row 31. The phase is above 30 here, so the cast cannot
        // wrap.
        var beyond = (ulong)(phase - LastListedPhase);
        rules.TryGetSentinelPhase(type, LastListedPhase, out phaseData);
        rules.TryGetSentinelPhase(type, GrowthRow, out var growth);
        Hunt.TotalHealth = phaseData.Hp + beyond * growth.Hp;
        atkMod = phaseData.Atkmod + beyond * growth.Atkmod;
        defMod = phaseData.Defmod + beyond * growth.Defmod;
        agiMod = phaseData.Agimod + beyond * growth.Agimod;
    }

    void ShowPhase()
    {
        if (FightSceneUI.IsInitialized)
            FightSceneUI.SentinelPanel.SetPhase(phase, playFx: true);
        if (FightEventProcessor.IsInitialized)
            FightEventProcessor.Instance.MainCursor.Delay.Add(PhaseDelay, FightDelayType.None);
    }
}
