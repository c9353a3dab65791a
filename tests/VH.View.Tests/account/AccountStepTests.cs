namespace VH.View.Tests;

/// <summary>
/// What is left for the account is read from one state, and the account tab's warning, the shop's card and the
/// reminder say that same step: none of them asks for an address to be confirmed that the others show as confirmed.
/// </summary>
public sealed class AccountStepTests : AProvidedTest
{
    public static TheoryData<bool, bool, AccountStep, string, string, string> Guests =>
        new()
        {
            { false, false, AccountStep.Save, "gpa_guest_warning", "shop_needs_account", "gpa_not_logged_in" },
            // A confirmation heard of before the save changes nothing: no account holds the character yet.
            { false, true, AccountStep.Save, "gpa_guest_warning", "shop_needs_account", "gpa_not_logged_in" },
            { true, false, AccountStep.ConfirmAddress, "gpa_saved_log_in", "shop_needs_login", "gpa_saved_log_in" },
            {
                true,
                true,
                AccountStep.LogIn,
                "gpa_saved_confirmed_log_in",
                "shop_needs_login_only",
                "gpa_saved_confirmed_log_in"
            },
        };

    [Theory]
    [MemberData(nameof(Guests))]
    public void Every_text_about_a_guest_s_account_says_the_step_that_is_left(
        bool isSaved,
        bool isAddressConfirmed,
        AccountStep left,
        string warning,
        string shopCard,
        string reminder
    )
    {
        Model.Players.Own.IsGuest = !isSaved;
        Model.Players.Own.IsSavedAddressConfirmed = isAddressConfirmed;

        Assert.Equal(left, AccountSteps.Current);
        Assert.Equal(left, AccountSteps.Left(isPlayedFromAccount: false, isSaved, isAddressConfirmed));
        Assert.Equal(warning, SettingsScreen.WarningKey(left));
        Assert.Equal(Said(shopCard), GPAccountShowSaveReminder.MessageFor(left, isForPurchase: true));
        Assert.Equal(Said(reminder), GPAccountShowSaveReminder.MessageFor(left, isForPurchase: false));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_character_played_from_its_account_has_nothing_left(bool isSaved, bool isAddressConfirmed) =>
        Assert.Equal(AccountStep.None, AccountSteps.Left(isPlayedFromAccount: true, isSaved, isAddressConfirmed));

    /// <summary>In every language the shop's card and the reminder tell the three steps apart, each in its own words.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("cs")]
    [InlineData("pl")]
    [InlineData("it")]
    [InlineData("es")]
    [InlineData("fr")]
    [InlineData("hu")]
    public void Each_language_tells_the_steps_apart(string language)
    {
        Speaks(language);
        AccountStep[] steps = [AccountStep.Save, AccountStep.ConfirmAddress, AccountStep.LogIn];

        foreach (var isForPurchase in new[] { true, false })
        {
            var texts = steps.Select(step => GPAccountShowSaveReminder.MessageFor(step, isForPurchase)).ToList();
            Assert.Equal(steps.Length, texts.Distinct().Count());
            Assert.All(texts, text => Assert.DoesNotContain("[", text));
        }
    }

    static string Said(string key) => LocaProvider.Localize(key, GPAccountViewUtils.ConnectRewardString);
}
