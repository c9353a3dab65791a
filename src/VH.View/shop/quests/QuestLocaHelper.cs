/*
 * Builds the localized sentence, title or stage name for a quest. Describe derives a text key from
 * the quest's type through KeyOf, then picks by type which arguments go with it: mostly the target
 * first, then Parameter cast to the enum that the type calls for. LocalizeTitle uses the same key
 * with a suffix, so renaming a QuestTaskType member changes both keys and the texts must follow.
 * No state is kept here; stage names are looked up in the static data of GameModel.Instance.
 */
namespace VH.View;

/// <summary>The texts of quests. A task's text key comes from the name of its type.</summary>
public static class QuestLocaHelper
{
    const string Unknown = "?";
    /// <summary>
    /// As the Parameter of a PURCHASE_ITEM quest, -1 names no shop and selects a text without a
    /// shop's name.
    /// </summary>
    const int AnyShop = -1;

    public static void LocalizeDescription(TamselText questDescription, Quest quest) =>
        questDescription.Text = Describe(quest);

    public static string Describe(Quest quest)
    {
        var key = KeyOf(quest.Type);
        var target = quest.TargetValue.ToNumberString();
        // The order of the arms counts. The guarded PURCHASE_ITEM arm must stand before the plain
        // one, or -1 would be cast to ShopType.
        return quest.Type switch
        {
            QuestTaskType.CLEAR_STAGE_AMOUNT => LocaProvider.Localize(
                key,
                target,
                ((DifficultyLevel)quest.Parameter).Localize()
            ),
            QuestTaskType.CLEAR_STAGE_SPECIFIC => LocaProvider.Localize(key, GetStageString(quest.Parameter)),
            QuestTaskType.FIND_WEAPON_TIER => LocaProvider.Localize(key, target, ((Rarity)quest.Parameter).Localize()),
            QuestTaskType.COLLECT_CURRENCY => LocaProvider.Localize(key, target, ((ResType)quest.Parameter).Localize()),
            QuestTaskType.PURCHASE_ITEM when quest.Parameter == AnyShop => LocaProvider.Localize(
                "quest_purchase_item_any",
                target
            ),
            QuestTaskType.PURCHASE_ITEM => LocaProvider.Localize(key, target, ((ShopType)quest.Parameter).Localize()),
            QuestTaskType.HAVE_UNITS_WITH_LEVEL => LocaProvider.Localize(key, target, quest.Parameter.ToNumberString()),
            QuestTaskType.COLLECT_STARS_REGION => LocaProvider.Localize(
                key,
                target,
                ((Area)quest.Parameter).Localize()
            ),
            QuestTaskType.HAVE_UNITS_EQUIPPED => LocaProvider.Localize(
                key,
                target,
                ((Rarity)quest.Parameter).Localize(),
                quest.Parameter2.ToNumberString()
            ),
            _ when !Enum.IsDefined(quest.Type) || quest.Type == QuestTaskType.NONE => LocaProvider.Localize(
                key,
                Unknown,
                Unknown
            ),
            _ => LocaProvider.Localize(key, target),
        };
    }

    /// <summary>
    /// CLEAR_STAGE_AMOUNT gives the prefix followed by "clear_stage_amount_title"; an undefined
    /// type 999 gives the prefix followed by "999_title".
    /// </summary>
    public static string LocalizeTitle(QuestTaskType questTaskType) =>
        LocaProvider.Localize($"{KeyOf(questTaskType)}_title");

    /// <summary>
    /// A stage id that the static data lacks yields the text for "unknown" instead of failing.
    /// </summary>
    public static string GetStageString(int parameter) =>
        GameModel.Instance.StaticData.TryGetStage(parameter, out var stage)
            ? LocaProvider.Localize(stage.GetNameKey())
            : LocaProvider.Localize("unknown");

    /// <summary>A type without a name keeps its number.</summary>
    static string KeyOf(QuestTaskType type) =>
        QuestGoToHelper.QuestPrefix + (Enum.IsDefined(type) ? type.ToString().ToLowerInvariant() : $"{(int)type}");
}
