using System.Text.RegularExpressions;

namespace VH.View.Tests;

/// <summary>All that the sample world names has a finished text and a picture, as the client itself looks them up.</summary>
public sealed partial class ProvidedContentTests : AProvidedTest
{
    static StaticDataModel Rules => Model.StaticData;

    /// <summary>
    /// The slot is the skill's position in its unit's list of names, so a unit with three names
    /// yields slots 0, 1 and 2.
    /// </summary>
    static IEnumerable<(UnitType Type, int Slot)> SkillSlots =>
        Rules.UnitSkillNames.SelectMany(unit => unit.Value.Select((_, slot) => (unit.Key, slot)));

    /// <summary>
    /// Several units may share a type; each type is looked at once.
    /// </summary>
    static IEnumerable<UnitType> UnitTypes => Rules.Units.Values.Select(unit => unit.Type).Distinct();

    static IEnumerable<ResType> Resources => Enum.GetValues<ResType>().Except([ResType.None]);

    static IEnumerable<ChestType> Chests => Enum.GetValues<ChestType>().Except([ChestType.None]);

    /// <summary>A key without a text, a placeholder left over or filled with nothing, or a row that is missing.</summary>
    [GeneratedRegex(@"^$|[\[\]{}]|%\d|\?\?\?|description missing|StatusApp|  | [.,]")]
    private static partial Regex Unfinished { get; }

    public static TheoryData<string> Languages => [.. Config.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_skill_reads_well_on_every_level(string language)
    {
        Speaks(language);
        // Only skills that some unit names are checked, and their ids are matched without regard
        // to case. A skill's key holds its level as well, so each level comes up as an entry of
        // its own.
        var ids = Rules.UnitSkillNames.Values.SelectMany(names => names).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var skills = Rules.Skills.Keys.Where(skill => ids.Contains(skill.Id)).ToList();

        // The title does not depend on the level, so it repeats here; AssertFinished drops the
        // duplicates.
        AssertFinished(skills.Select(skill => LocaProvider.Localize(SkillLocalizer.GetTitleID(skill.Id))));
        AssertFinished(skills.Select(skill => SkillLocalizer.GetDescription(skill.Id, skill.Level)));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_status_and_unique_perk_reads_well(string language)
    {
        Speaks(language);
        AssertFinished([
            .. Rules.StatusEffects.Values.Select(status => StatusEffectLocalizer.GetTitle(status)),
            .. Rules.StatusEffects.Values.Select(StatusEffectLocalizer.GetDescription),
            .. Rules.UniquePerks.Values.Select(perk => LocaProvider.Localize(UniquePerkLocalizer.GetNameKey(perk))),
            .. Rules.UniquePerks.Values.Select(perk => UniquePerkLocalizer.GetDescription(perk, 25)),
        ]);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Everything_has_a_name(string language)
    {
        Speaks(language);
        // The language has to be set before this point, as the texts are looked up while the list
        // is built.
        AssertFinished([
            .. UnitTypes.Select(type => type.GetName()),
            .. UnitTypes.Select(type => type.GetDescription()),
            .. FlatVector
                .Rows(Rules.Data.StageDialoguesLength, Rules.Data.StageDialogues)
                .Select(line => line.Speaker.ToSpeaker().GetName()),
            .. Rules.Stages.Values.Select(stage => LocaProvider.Localize(stage.GetNameKey())),
            .. Rules.Equipment.Values.Select(piece => LocaProvider.Localize(piece.GetNameKey())),
            .. Resources
                .Select(type => new ResourceItem(type, 1))
                .SelectMany(item => new[] { item.GetName(), item.GetDescription() }),
            .. new IItem[]
            {
                new AvatarItem(1),
                new AvatarFrameItem(1),
                new ProfileBackgroundItem(1),
                new SubscriptionItem(6, 30),
            }.Select(item => item.GetDescription()),
            .. Enum.GetValues<Area>().Except([Area.None]).Select(area => area.Localize()),
            .. Named<Rarity>(value => value.Localize()),
            .. Named<StatType>(value => value.Localize(shortLoca: true)),
            .. Named<UnitClass>(value => value.Localize()),
            .. Named<DamageClass>(value => value.LocalizeShort()),
            .. Named<FeatureUnlock>(value => value.Localize()),
            .. Named<AchievementCategory>(value => value.Localize()),
            .. Named<GuildRank>(value => value.Localize()),
            .. Named<GuildTag>(value => value.Localize()),
        ]);
    }

    [Fact]
    public void Everything_has_a_picture_that_loads()
    {
        // A missing entry stays in the list as null instead of being dropped, so that it fails the
        // check at the end.
        AssetReference?[] pictures =
        [
            .. SkillSlots.Select(skill => ReferenceProvider.Skills.Get(skill.Type, skill.Slot)?.GetIconRef(skill.Type)),
            .. Rules.StatusEffects.Keys.Select(id => ReferenceProvider.StatusEffects.Get(id)?.Icon),
            .. UnitTypes.Select(type => ReferenceProvider.Units.Get(type).PortraitIdleReference),
            .. ReferenceProvider.Avatars.GetFreeStarterList().Select(avatar => avatar.AssetReference),
            .. Chests.Select(type => ReferenceProvider.Chests.Get(type)?.OpenChest),
        ];
        Sprite?[] sprites =
        [
            .. pictures.Select(picture => picture is null ? null : Assets.Load<Sprite>(picture)),
            .. Rules.Equipment.Values.Select(piece => SpriteProvider.GetEquipmentIcon(piece.Identifier, out _)),
            .. Resources.Select(SpriteProvider.GetResourceIcon),
            .. Config.Languages.Select(SpriteProvider.GetLanguageIcon),
        ];

        // A provider that falls back to the unknown picture returns a sprite that loads, so that
        // one is ruled out by name.
        Assert.All(sprites, sprite => Assert.True(sprite is not null && sprite != SpriteProvider.Unknown));
    }

    [Fact]
    public void Every_unit_can_be_put_on_stage_and_leaves_it_when_it_dies()
    {
        // The list is made once and kept: going through the query again would add a second set of
        // units to the scene.
        var units = UnitTypes
            .Select(type =>
                Scene.Current.Add(Assets.Load<UnitAssets>(ReferenceProvider.Units.Get(type).AssetReference).Prefab())
            )
            .ToList();
        foreach (var unit in units)
        {
            unit.Setup(5, unit.Assets);
            unit.SetActive(true);
            unit.Die();
        }
        // Dying takes time, so the units get two seconds before they are looked at.
        HeadlessHost.Run(2);

        // Sentinels are the exception: they stay active after death, while the other units have to
        // be gone.
        Assert.All(units, unit => Assert.Equal(unit.UnitType.IsSentinel(), unit.Object.ActiveSelf));
    }

    /// <summary>
    /// GetValues sorts by the unsigned number behind each value, so Skip(1) leaves out the lowest
    /// one, whatever its name.
    /// </summary>
    static IEnumerable<string> Named<T>(Func<T, string> name)
        where T : struct, Enum => Enum.GetValues<T>().Skip(1).Select(name);

    static void AssertFinished(IEnumerable<string> texts)
    {
        // With no texts at all, the comparison below would pass without having checked anything.
        Assert.NotEmpty(texts);
        // Comparing with an empty string makes a failure show all unfinished texts at once, one to
        // a line. The quotes make an empty text visible. The pattern also catches a value filled
        // with nothing by the spaces it leaves: "deals {0} damage" would become "deals  damage",
        // with two in a row.
        Assert.Equal(
            "",
            string.Join('\n', texts.Distinct().Where(text => Unfinished.IsMatch(text)).Select(text => $"'{text}'"))
        );
    }
}
