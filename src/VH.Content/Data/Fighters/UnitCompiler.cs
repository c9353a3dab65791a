/*
 * Turns one row of a data file into a unit, its skills and its variants. Compile adds the skills
 * once, under the main type, then calls AddUnit for that type and again for each variant, with the
 * same row but another type and element. AddUnit also registers the unit's name, so that later
 * formulas can refer to its number, and gives heroes an avatar.
 */
namespace VH.Content;

/// <summary>Compiles a hero or an enemy, with its skills and its variants in other elements.</summary>
sealed class UnitCompiler(CompiledData data)
{
    /// <summary>
    /// Growth is written in whole percents and stored in thousandths: 5 becomes 5000.
    /// </summary>
    const int GrowthPerPercent = 1000;
    const string BossPrefix = "Boss_";
    const string UnitPrefix = "Unit_";

    /// <summary>A boss that is a bigger form of a common enemy has that enemy's number plus this.</summary>
    const int ChampionOffset = 1000;

    static readonly string[] Slots = ["primary", "secondary", "ultimate"];

    enum Kind
    {
        Enemy,
        Hero,
        Boss,
        Champion,
        Sentinel,
    }

    public void Compile(Value row)
    {
        row.Allow("type", "kind", "element", "rarity", "class", "roles", "growth", "pattern", "variants", "skills");
        var type = row["type"].As<UnitType>();
        if (row.Find("skills") is { } skills)
            AddSkills(type, skills);

        AddUnit(type, row["element"], row);
        foreach (var (name, element) in row.Find("variants")?.Entries ?? [])
            AddUnit(
                EnumNames<UnitType>.Find(name) ?? throw element.Error($"There is no UnitType '{name}'."),
                element,
                row
            );
    }

    void AddSkills(UnitType type, Value skills)
    {
        skills.Allow(Slots);
        // The number of entries decides how many slots are read, from the front. With "primary"
        // and "ultimate" alone, the loop asks for "secondary", so a slot cannot be skipped.
        foreach (var slot in Slots.Take(skills.Entries.Count()))
            new SkillCompiler(data).Compile($"{IDData.GetSkillBaseName(type)}_{slot}", skills[slot]);
    }

    void AddUnit(UnitType type, Value element, Value row)
    {
        var kind = row.Find("kind")?.As<Kind>() ?? Kind.Enemy;
        // For a type numbered 12, a champion gets 1012 and every other kind 12.
        var engineId = (int)type + (kind == Kind.Champion ? ChampionOffset : 0);
        var roles = row.RowsOf("roles").Select(role => role.As<UnitRole>()).ToList();
        // Other kinds may give fewer roles; the missing ones take the enum's default value.
        if (kind == Kind.Hero && roles.Count != 2)
            throw row.Error("A hero has two roles, which its talents come from.");

        var growth = row["growth"];
        growth.Allow("hp", "atk", "def", "agi");
        var unit = data.Add(
            data.Tables.Units,
            new()
            {
                Id = (kind is Kind.Enemy or Kind.Hero ? UnitPrefix : BossPrefix) + type,
                EngineId = engineId,
                Flags = FlagsOf(kind),
                Element = element.As<Element>(),
                Rarity = row["rarity"].As<Rarity>(),
                Damageclass = row["class"].As<DamageClass>(),
                Role = roles.ElementAtOrDefault(0),
                Subrole = roles.ElementAtOrDefault(1),
                HpGrowthfactor = growth["hp"].Int * GrowthPerPercent,
                AtkGrowthfactor = growth["atk"].Int * GrowthPerPercent,
                DefGrowthfactor = growth["def"].Int * GrowthPerPercent,
                AgiGrowthfactor = growth["agi"].Int * GrowthPerPercent,
                Behaviourpattern = [.. row["pattern"].Rows.Select(slot => slot.Int)],
            },
            row
        );

        // A champion is named by its id, with the "Boss_" prefix, because the plain type name is
        // that of the common enemy it enlarges.
        data.Names.Units.Define(kind == Kind.Champion ? unit.Id : $"{type}", engineId, row);
        if (kind == Kind.Hero)
            AddAvatar(unit, row);
    }

    void AddAvatar(StaticUnitT hero, Value row)
    {
        // Set before the option is built, which copies it. The unit is already in its table, but
        // as the same object, so the change reaches it.
        hero.AvatarId = hero.EngineId;
        data.Add(
            data.Tables.ProfileOptions,
            new()
            {
                Type = ProfileOptionType.AVATAR,
                OptionId = (uint)hero.AvatarId,
                MappingId = hero.Id,
            },
            row
        );
    }

    /// <summary>
    /// Champions carry the same flag as bosses; their number and name tell them apart.
    /// </summary>
    static UnitFlags FlagsOf(Kind kind) =>
        kind switch
        {
            Kind.Boss or Kind.Champion => UnitFlags.UNIT_FLAGS_BOSS,
            Kind.Sentinel => UnitFlags.UNIT_FLAGS_BOSS | UnitFlags.UNIT_FLAGS_SENTINEL,
            _ => UnitFlags.UNIT_FLAGS_NONE,
        };
}
