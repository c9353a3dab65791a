/*
 * Gives each status effect its templates for being added, ticking, being removed, expiring and its
 * special moment. For derives them from the status type, with the id and the icon used only for
 * what appears when it is added. Each template is set twice, once for enemies and once, through
 * OnPortrait, at the smaller scale for heroes.
 */
namespace VH.View;

/// <summary>Derives a status effect's flashes from its type.</summary>
static class StatusFxDesign
{
    public static StatusEffectFx For(StaticStatusEffect status, AssetReference icon)
    {
        var type = (StatusEffectType)status.Type;
        // Decides two things below: a status with a lingering piece shows that piece instead of a
        // ward or a badge, and shows it at the head instead of the centre.
        var lingering = LingeringPiece(type);
        // The badge's last argument depends on the numeric order of the types: those below
        // STATUS_EFFECT_NEGATIVE pass true.
        var add =
            lingering is not null ? AuraEffects.Lingering(status.Id, lingering)
            : IsProtection(type) ? AuraEffects.Ward
            : AuraEffects.Badge(status.Id, icon, type < StatusEffectType.STATUS_EFFECT_NEGATIVE);
        var tick = Tick(type);
        // A time bomb that runs out explodes, but one that is removed early shatters like other
        // statuses.
        var expire = type == StatusEffectType.STATUS_EFFECT_TIMEBOMB ? HitEffects.Blast(FxKit.Fire) : AuraEffects.Wane;
        return new()
        {
            EnemyAddTemplate = add,
            HeroAddTemplate = OnPortrait(add),
            AddPosition = lingering is null ? FightFxPosition.UnitCenter : FightFxPosition.UnitHead,
            EnemyTickTemplate = tick,
            HeroTickTemplate = OnPortrait(tick),
            EnemyRemoveTemplate = AuraEffects.Shatter,
            HeroRemoveTemplate = OnPortrait(AuraEffects.Shatter),
            EnemyExpireTemplate = expire,
            HeroExpireTemplate = OnPortrait(expire),
            EnemySpecialTemplate = AuraEffects.Ward,
            HeroSpecialTemplate = OnPortrait(AuraEffects.Ward),
        };
    }

    /// <summary>
    /// Passes null through, so a status without a tick has none on the portrait either.
    /// </summary>
    static FxTemplate? OnPortrait(FxTemplate? template) => template?.Scaled(SkillFxDesign.PortraitScale);

    static bool IsProtection(StatusEffectType type) =>
        type
            is StatusEffectType.STATUS_EFFECT_SHIELD
                or StatusEffectType.STATUS_EFFECT_INVINCIBILITY
                or StatusEffectType.STATUS_EFFECT_IMMUNITY;

    /// <summary>A unit that cannot act shows it for as long as that lasts.</summary>
    static AssetReference? LingeringPiece(StatusEffectType type) =>
        type switch
        {
            StatusEffectType.STATUS_EFFECT_STUN => Art.Ui.Star,
            StatusEffectType.STATUS_EFFECT_SLEEP => Art.Fx.Snore,
            StatusEffectType.STATUS_EFFECT_FREEZE => Art.Fx.Snowflake,
            StatusEffectType.STATUS_EFFECT_PETRIFIED => FxKit.Steel.Mote,
            _ => null,
        };

    /// <summary>
    /// Null means that the status ticks without a flash, which holds for each type not listed here.
    /// </summary>
    static FxTemplate? Tick(StatusEffectType type) =>
        type switch
        {
            StatusEffectType.STATUS_EFFECT_BURN => AuraEffects.Flare(FxKit.Fire, FxKit.Fire.Mote),
            StatusEffectType.STATUS_EFFECT_POISON => AuraEffects.Flare(FxKit.Nature, Art.Fx.Venom),
            StatusEffectType.STATUS_EFFECT_BLEED => HitEffects.Claws(FxKit.Fire),
            StatusEffectType.STATUS_EFFECT_RECOVERY => AuraEffects.Heal,
            _ => null,
        };
}
