/*
 * Reveals the enemies of a wave in step with the camera. OnWalkInStart makes them fully dissolved
 * while the camera moves, and OnWalkInEnd starts FadeInWave, which gives each loaded enemy a
 * sequence of its own and then starts the first proceed. Test mode and a continued guild hunt skip
 * the fade and use ShowAtOnce. A DissolveAmount of 1 is invisible and 0 is solid. Running
 * sequences are kept in spawnSequences so that a new wave or a disabled spawner can end them.
 */
using System.Collections;

namespace VH.View;

public sealed partial class EnemySpawner
{
    const float SentinelParticlesDelay = 0.1f;

    static int spawnClipIndex;

    readonly List<Sequence> spawnSequences = [];

    bool FadesIn => !IsTestMode && !Fight.IsContinuingGuildHunt();

    static FightSceneUI Hud => FightSceneUI.Instance;

    /// <param name="index">The enemy's position.</param>
    public void FadeInEnemy(int index, float randomDelay, float duration, bool withSound)
    {
        // A position outside the wave, or one whose enemy is still loading, is passed over.
        if (Enemies.ElementAtOrDefault(index) is not { } enemy)
            return;

        // One that is revived at once may still be dissolving.
        enemy.KillTweens(complete: true);
        var sequence = Tween.Sequence().For(this);
        spawnSequences.Add(sequence);
        if (enemy.UnitType.IsSentinel())
        {
            AppendSentinelIntro(sequence, enemy);
            return;
        }

        sequence.Wait(SharedRandom.Range(0, randomDelay));
        if (withSound)
            sequence.Append(() => SoundPlayer.PlayRandom(spawnClips, ref spawnClipIndex));
        // Health is read while the sequence is built, not when it plays. A dead enemy gets no
        // reveal and so keeps the DissolveAmount it had.
        if (FightWrapper.Instance.UnitGetHealth(enemy.Index) > 0)
            sequence
                .Append(() => Materialize(enemy))
                .Append(Tween.Value(1, 0, duration, amount => enemy.DissolveAmount = amount));
    }

    static void AppendSentinelIntro(Sequence sequence, UnitInstance sentinel)
    {
        if (Fight.IsContinuingGuildHunt())
        {
            sequence.Append(() => Show(sentinel));
            return;
        }
        // The particles would be seen before the body, so they stay off until shortly after it is
        // shown.
        sentinel.SetParticleSystemsEnabled(false);
        sequence
            .Append(() => sentinel.PlayIntro(speed: 1))
            .Append(() => Show(sentinel))
            .Wait(SentinelParticlesDelay)
            .Append(() => sentinel.SetParticleSystemsEnabled(true));
    }

    static void Show(UnitInstance enemy)
    {
        enemy.DissolveAmount = 0;
        enemy.SetActive(true);
    }

    static void StartFirstProceed() => new StartProceedAction(isPreSkill: true, isInitialProceed: true).Execute();

    void Materialize(UnitInstance enemy)
    {
        var effect = Object.Add(SpawnVfx());
        effect.Position = enemy.CenterPos + SpawnVfxOffset;
        // The delay belongs to the effect itself, not to the spawner, so KillSpawnSequences does
        // not keep the effect from being removed.
        Tween.Delay(SpawnVfxDuration, effect.Destroy).For(effect);
        enemy.SetActive(true);
    }

    void OnWalkInStart()
    {
        if (FadesIn)
            DissolveAll();
        else if (!IsTestMode)
            ShowAtOnce();
    }

    void OnWalkInEnd()
    {
        if (!FadesIn)
        {
            ShowAtOnce();
            return;
        }
        // A coroutine left from an earlier wave would start a proceed of its own in this one.
        StopAllCoroutines();
        StartCoroutine(FadeInWave());
    }

    void DissolveAll()
    {
        foreach (var enemy in Enemies.OfType<UnitInstance>())
            (enemy.DissolveAmount, enemy.DissolveColor) = (1, SpawnDissolveColor);
    }

    void ShowAtOnce()
    {
        ShowLivingEnemies();
        StartFirstProceed();
    }

    void ShowLivingEnemies()
    {
        Hud.SetupEnemyUI();
        Hud.UpdateAtbBars();
        foreach (var enemy in Enemies.OfType<UnitInstance>())
        {
            // The pattern fails for a missing fighter as well as for one with no health, so both
            // stay hidden.
            if (Fight.GetFighter(enemy.Index) is not { Health: not 0 })
                continue;
            Show(enemy);
            if (Hud.TryGetStatusBar(enemy.Index, out var bar))
                bar.ForceShow();
        }
    }

    IEnumerator FadeInWave()
    {
        Enemies.ForEach(enemy => enemy?.SetActive(true));
        DissolveAll();
        // Old sequences would go on writing DissolveAmount against the new ones, so they end
        // before FadeInEnemy adds more.
        KillSpawnSequences();
        Hud.SetupEnemyUI();
        Hud.UpdateAtbBars();
        Hud.UpdateHealthBars();
        Hud.UpdateStatusEffects();
        // Only the first position asks for the sound, so that a wave does not play one clip per
        // enemy.
        for (var position = 0; position < Enemies.Count; position++)
            FadeInEnemy(position, SpawnRandomDelay, SpawnDuration, withSound: position == 0);

        // The party may leave an empty room at once, and a late start would then fall into the next one.
        if (Fight.Enemies.Count > 0)
            yield return Wait.Seconds(SpawnDuration);
        StartFirstProceed();
    }

    void KillSpawnSequences()
    {
        spawnSequences.ForEach(sequence => sequence.Kill());
        spawnSequences.Clear();
    }
}
