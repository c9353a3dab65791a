namespace VH.View.Tests;

/// <summary>The gems for saving a guest's character are counted in the form that each language gives to the count.</summary>
public sealed class GuestRewardTests : AProvidedTest
{
    [Theory]
    [InlineData("en", "50 Gems")]
    [InlineData("cs", "50 drahokamů")]
    [InlineData("pl", "50 klejnotów")]
    [InlineData("hu", "50 drágakő")]
    public void The_reward_for_saving_a_guest_takes_the_noun_in_the_form_of_its_count(string language, string reward)
    {
        Speaks(language);

        Assert.Contains(reward, LocaProvider.Localize("gpa_not_logged_in", GPAccountViewUtils.ConnectRewardString));
    }
}
