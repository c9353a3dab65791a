using System.Globalization;

namespace VH.Controller;

/// <summary>Decides which articles the shop may show. The client knows no kind of rule, so none hides an article.</summary>
public static class ShopRuleEvaluator
{
    public static bool AreAllRulesTrue(ShopArticle article) =>
        article.IsSet() && FlatVector.Rows(article.RulesLength, article.Rules).TrueForAll(IsTrue);

    public static bool IsTrue(ShopRule rule) => true;
}

/// <summary>Reads a rule's values by position; one that is missing or no number reads as empty or 0.</summary>
public static class ShopRuleExtensions
{
    public static string GetStr(this ShopRule rule, int index) =>
        rule.IsSet() && index >= 0 && index < rule.ValuesLength ? rule.Values(index) : "";

    public static int GetInt(this ShopRule rule, int index) =>
        int.TryParse(rule.GetStr(index), CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static long GetLong(this ShopRule rule, int index) =>
        long.TryParse(rule.GetStr(index), CultureInfo.InvariantCulture, out var value) ? value : 0;
}
