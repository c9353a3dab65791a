/*
 * Switches the language with Speaks, asks the game for one finished text and compares it with the
 * sentence expected. The number reaches the text by a different way in each test: as an argument,
 * within a skill's description, packed into a chat message, and as a label's value. Speaks must
 * come first, because the texts are looked up in the current language.
 */
namespace VH.View.Tests;

/// <summary>
/// A counted noun, and the verb that agrees with it, take the form that the number asks for in each language, also
/// when the number is written short: "200.0K" counts thousands, whatever digits were cut away.
/// </summary>
public sealed class CountTextTests : AProvidedTest
{
    /// <summary>
    /// Polish shows the rule best: 1, 3 and 5000 each take their own form of the noun, and 3 also a
    /// plural verb. Read by its last digit, 200003 would go with 3, but it is shown as 200,0K and
    /// so takes the form of 5000; 1000002 does the same as 1,000M. In Czech 4 and 200003 part in
    /// the verb. The decimal mark follows the language too: a comma in Polish, a point in English.
    /// </summary>
    [Theory]
    [InlineData("pl", 1, "1 obrażenie gildii otwiera tę drużynę")]
    [InlineData("pl", 3, "3 obrażenia gildii otwierają tę drużynę")]
    [InlineData("pl", 5000, "5000 obrażeń gildii otwiera tę drużynę")]
    [InlineData("pl", 200_000, "200,0K obrażeń gildii otwiera tę drużynę")]
    [InlineData("pl", 200_003, "200,0K obrażeń gildii otwiera tę drużynę")]
    [InlineData("pl", 1_000_002, "1,000M obrażeń gildii otwiera tę drużynę")]
    [InlineData("cs", 4, "4 poškození cechu otevřou tento tým")]
    [InlineData("cs", 200_003, "200,0K poškození cechu otevře tento tým")]
    [InlineData("fr", 1, "1 dégât de guilde ouvre cette équipe")]
    [InlineData("fr", 200_000, "200,0K dégâts de guilde ouvrent cette équipe")]
    [InlineData("it", 1, "1 danno di gilda apre questa squadra")]
    [InlineData("it", 200_000, "200,0K danni di gilda aprono questa squadra")]
    [InlineData("en", 200_000, "200.0K guild damage opens this team")]
    [InlineData("de", 200_000, "200,0K Gildenschaden öffnet dieses Team")]
    [InlineData("es", 200_000, "200,0K de daño del gremio abre este equipo")]
    [InlineData("hu", 200_000, "200,0K céhsebzés nyitja meg ezt a csapatot")]
    public void A_hunt_team_wakes_at_guild_damage_counted_in_the_form_of_its_number(
        string language,
        long damage,
        string text
    )
    {
        Speaks(language);

        Assert.Equal(text, GuildHuntTeamRow.UnlockText((ulong)damage));
    }

    /// <summary>
    /// Only the sentence's end is compared, as the turns are named there. Polish and Hungarian set
    /// the count in brackets, apart from the sentence's grammar.
    /// </summary>
    [Theory]
    [InlineData("en", "sets their cooldowns back by 1 turn.")]
    [InlineData("de", "wirft ihre Abklingzeiten um 1 Zug zurück.")]
    [InlineData("cs", "prodlouží jim přebíjení o 1 tah.")]
    [InlineData("pl", "wydłuża ich odnowienia (+1 tura).")]
    [InlineData("it", "ne allunga le ricariche di 1 turno.")]
    [InlineData("es", "retrasa sus recargas en 1 turno.")]
    [InlineData("fr", "recule leurs recharges de 1 tour.")]
    [InlineData("hu", "töltődéseiket visszaveti (+1 kör).")]
    public void Turns_named_inside_a_skills_sentence_fit_the_words_around_them(string language, string ending)
    {
        Speaks(language);

        Assert.EndsWith(ending, SkillLocalizer.GetDescription("poseidon_ultimate", 1));
    }

    [Theory]
    [InlineData("pl", "Łowy się skończyły. Otrzymane obrażenia: Tkacz – 1502, Równonoc – 9, Gwiazdołamacz – 24.")]
    [InlineData("cs", "Hon skončil. Utržené poškození: Tkadlec – 1502, Rovnodennost – 9, Hvězdolam – 24.")]
    [InlineData(
        "en",
        "The hunt is over. The Weaver took 1502 damage, The Equinox took 9 and The Star Breaker took 24."
    )]
    public void The_hunts_report_counts_the_damage_that_each_sentinel_took(string language, string report)
    {
        Speaks(language);

        // After the key the message holds pairs of a sentinel's number and its damage: 1,1502
        // becomes the Weaver with 1502, 2,9 the Equinox with 9, and 3,24 the Star Breaker with 24.
        Assert.Equal(report, AChatMessage.GetChatText("chat_msg_guild_hunt_ended,1,1502,2,9,3,24"));
    }

    /// <summary>
    /// The place of the number belongs to the translation: Hungarian puts it before the noun,
    /// English and German after a colon.
    /// </summary>
    [Theory]
    [InlineData("en", "Members: 1")]
    [InlineData("de", "Mitglieder: 1")]
    [InlineData("hu", "1 tag")]
    public void A_guild_of_one_member_is_counted_right_in_the_mailbox(string language, string members)
    {
        Speaks(language);
        var label = new TamselText();

        label.SetIDAndValues("mail_guild_members", 1);

        Assert.Equal(members, label.Text);
    }
}
