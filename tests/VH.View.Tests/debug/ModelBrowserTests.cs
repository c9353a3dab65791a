/*
 * Checks which properties DebugViewData reads from an object and how it words each value, using a
 * private sample with a property for each case. Shown goes through the whole list to find its
 * member by name, so the list must survive the getter that throws.
 */
using VH.View;

namespace VH.View.Tests;

public sealed class ModelBrowserTests
{
    sealed class Sample
    {
        /// <summary>
        /// The text has 14 characters, the number shown after the mask; the mask itself is six
        /// dots, whatever the length.
        /// </summary>
        public string GuestCharPw { get; set; } = "hunter2-secret";
        public string Name { get; set; } = "Ada";
        /// <summary>
        /// One character over the limit of 50, while Exact sits right on it and must stay whole.
        /// </summary>
        public string Long { get; set; } = new('x', 51);
        public string Exact { get; set; } = new('y', 50);
        public List<int> Numbers { get; } = [.. Enumerable.Range(0, 12)];
        public HashSet<string> Tags { get; } = ["a", "b", "c"];
        public int Broken => throw new InvalidOperationException("not yet");

        /// <summary>
        /// Reflection reports an indexer as a property called Item, which can't be read without an
        /// argument.
        /// </summary>
        public int this[int index] => index;
    }

    static string Shown(string member) =>
        DebugViewData.GetValues(new Sample()).Single(field => field.Name == member).Describe();

    [Theory]
    [InlineData("GuestCharPw", "GuestCharPw(String) = •••••• (14)")]
    [InlineData("Name", "Name(String) = Ada")]
    [InlineData("Numbers", "Numbers = List<Int32>(12)")]
    [InlineData("Tags", "Tags = HashSet<String>(3)")]
    [InlineData("Broken", "Broken = <color=red>InvalidOperationException: not yet</color>")]
    public void Members_show_their_values_with_secrets_masked_and_failures_caught(string member, string text) =>
        Assert.Equal(text, Shown(member));

    [Fact]
    public void Long_values_are_cut_after_fifty_characters_and_indexers_are_left_out()
    {
        Assert.Equal($"Exact(String) = {new string('y', 50)}", Shown("Exact"));
        Assert.Equal($"Long(String) = {new string('x', 50)}<color=red>[...]", Shown("Long"));
        Assert.DoesNotContain(DebugViewData.GetValues(new Sample()), field => field.Name == "Item");
    }

    [Fact]
    public void The_model_list_holds_the_sub_models_in_order()
    {
        var models = DebugViewData.GetModels();
        Assert.Equal(["Settings", "StaticData", "Server", "Payment"], models.Take(4));
        Assert.DoesNotContain("Instance", models);
    }
}
