/*
 * Turns the stored state of a character into wire messages, converting its signed numbers to the
 * unsigned types of the tables. The methods only read the character. Holdings compares the state
 * with what the client knew and calls them for the parts that changed. A hero is described in two
 * layers: DescribeBuild gives what the hero itself stores, and Describe adds what needs the visit,
 * such as its power, level costs and alignment.
 */
namespace VH.LocalServer;

/// <summary>Puts what a character owns into the tables that the client reads.</summary>
public static class CharacterMessages
{
    /// <summary>
    /// Heroes store no skill levels, so the same one is sent for all three skills.
    /// </summary>
    const uint SkillLevel = 1;

    /// <summary>
    /// The profile text is stored as typed and is escaped only here, on its way out; storing it
    /// escaped would escape it twice.
    /// </summary>
    public static CharacterDataT Describe(this Character character) =>
        new()
        {
            CharacterId = character.Id,
            CharacterName = character.Name,
            IsGuest = true,
            Avatar = character.Avatar,
            PaymentId = $"local-{character.Id}",
            Language = character.Language,
            ProfileFrameId = (uint)character.ProfileFrame,
            ProfileBackgroundId = (uint)character.ProfileBackground,
            ProfileText = ServerText.Escape(character.ProfileText),
            Settings =
            [
                .. character.Settings.Select(item => new SettingT { Key = (uint)item.Key, Value = item.Value }),
            ],
            AttackTeam = character.AttackTeam.ConvertAll(id => (uint)id),
        };

    /// <summary>
    /// Lists every unlocked stage, not only the changed ones, in order of id because the dictionary
    /// is sorted.
    /// </summary>
    public static StagesUpdateT DescribeStages(this Character character) =>
        new()
        {
            UnlockedStages =
            [
                .. character.Stages.Select(stage => new StageT
                {
                    Id = stage.Key,
                    Stars = stage.Value.Stars,
                    CurrentXp = (uint)stage.Value.Proficiency,
                }),
            ],
        };

    /// <summary>
    /// Sends the full set; Holdings asks for it when the number of options differs from the number
    /// the client knew.
    /// </summary>
    public static ProfileOptionsT DescribeProfileOptions(this Character character) =>
        new()
        {
            Available =
            [
                .. character.ProfileOptions.Select(option => new ProfileOptionT
                {
                    Type = option.Type,
                    OptionId = (uint)option.Id,
                }),
            ],
        };

    /// <summary>
    /// The full view of a hero, as its owner and, through PublicProfile, other players get it.
    /// </summary>
    public static UnitT Describe(this Visit visit, OwnedHero hero)
    {
        // Alignment depends on other heroes too, so these values can change while this hero does
        // not. Holdings therefore puts them in its fingerprint.
        var (alignedLevel, alignedUpgrade) = visit.Character.AlignedOf(hero);
        // The build reads five equipment slots by index, so a shorter array throws, while a talent
        // tier not yet chosen falls back to the default option.
        var unit = hero.DescribeBuild();
        unit.Xp = (ulong)hero.Xp;
        unit.DuplicateTokens = hero.Tokens;
        // Power comes from the simulator with the alignment already applied. Working it out looks
        // up each worn piece, so an id that is missing from the inventory ends in a Refusal.
        unit.Power = (uint)visit.PowerOf(hero);
        // The scroll part is only what is still missing: with a level end of 500 and 420
        // experience, 80. Without a cost row for the level the list is empty.
        unit.LevelUpCosts = hero.LevelUpCosts(visit);
        // Sent beside the hero's own level and upgrade, which stay as stored in the fields that
        // DescribeBuild filled.
        unit.AlignedLevel = (uint)alignedLevel;
        unit.AlignedUpgrade = (uint)alignedUpgrade;
        return unit;
    }

    /// <summary>How a hero is built, as a fight loads it: its level, skills, what it wears, its talents and pattern.</summary>
    public static UnitT DescribeBuild(this OwnedHero hero) =>
        new()
        {
            Id = (ulong)hero.Id,
            UnitEngineId = (uint)hero.EngineId,
            AscensionLevel = (byte)hero.Ascension,
            Level = (uint)hero.Level,
            Upgrade = (uint)hero.Upgrade,
            LevelSkill1 = SkillLevel,
            LevelSkill2 = SkillLevel,
            LevelSkill3 = SkillLevel,
            EquipmentSlot1 = (uint)hero.Equipment[0],
            EquipmentSlot2 = (uint)hero.Equipment[1],
            EquipmentSlot3 = (uint)hero.Equipment[2],
            EquipmentSlot4 = (uint)hero.Equipment[3],
            EquipmentSlot5 = (uint)hero.Equipment[4],
            TalentTier1 = hero.Talents.ElementAtOrDefault(0),
            TalentTier2 = hero.Talents.ElementAtOrDefault(1),
            TalentTier3 = hero.Talents.ElementAtOrDefault(2),
            TalentTier4 = hero.Talents.ElementAtOrDefault(3),
            TalentTier5 = hero.Talents.ElementAtOrDefault(4),
            TalentTier6 = hero.Talents.ElementAtOrDefault(5),
            BehaviourPattern = hero.Pattern,
        };
}
