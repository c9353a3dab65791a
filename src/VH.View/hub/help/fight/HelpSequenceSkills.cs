/*
 * Demonstrates one of three skills, chosen by the page number given to the constructor. Play
 * resets the counter and the hand, then either flashes a spotlight on the passive skill or has the
 * hand tap an active one. ActiveSkillDemo builds the tap and the hero's move, and CoolDown adds
 * the greyed icon with its counter on the last page.
 */
using static VH.View.HelpMockups;

namespace VH.View;

/// <summary>A hero's three skills; each page is about one: a plain skill, a passive one, and one with a cooldown.</summary>
public sealed class HelpSequenceSkills : AHelpSequence
{
    const int PassivePage = 1;
    const int CooldownPage = 2;
    const float HandAway = -300;
    const float HandOnSkill = -168;
    const float IconsY = -130;

    /// <summary>
    /// Indexes skillIcons, so it must be 0, 1 or 2.
    /// </summary>
    readonly int page;
    readonly Figure character = Actor(UnitType.Duzuver, 0.7f);
    readonly TamselText cooldownCounter = Title().Sized(96);
    readonly SceneObject hand = Hand();
    /// <summary>
    /// Shares x 170 with the second icon, the one that the passive page is about.
    /// </summary>
    readonly CanvasGroup passivSkillMaskout = Spotlight(210, 240).At(170, IconsY - Space.S);
    readonly Image[] skillIcons =
    [
        Icon(Art.Skills.DuzuverPrimary, 160).At(0, IconsY),
        Icon(Art.Skills.DuzuverSecondary, 160)
            .At(170, IconsY)
            .Containing(Tag(Tone.Violet, Number("help_passive")).At(0, -84)),
        Icon(Art.Skills.DuzuverUltimate, 160).At(340, IconsY),
    ];
    readonly SceneObject body;

    public HelpSequenceSkills(int page)
    {
        this.page = page;
        Mount(
            Beach(
                Fill(Palette.Panel.WithAlpha(0.85f)).Size(StageWidth, 320).Anchor(Anchors.Bottom),
                body = Standing(character).At(-255, -260),
                Box(skillIcons),
                cooldownCounter.At(340, IconsY),
                hand.Configure(it => it.SetActive(page != PassivePage)),
                passivSkillMaskout
            )
        );
    }

    Image Skill => skillIcons[page];

    protected override void Play()
    {
        cooldownCounter.Hidden().Text = "3";
        hand.At(Skill.Object.AnchoredPosition.X, HandAway);
        // A passive skill isn't tapped, so the spotlight does the work here; the constructor has
        // switched the hand off.
        if (page == PassivePage)
            Loop().Wait(0.4f).Flash(passivSkillMaskout, 0.9f, fade: 0.4f, hold: 5).Wait(1.6f);
        else
            ActiveSkillDemo(withCooldown: page == CooldownPage);
    }

    void ActiveSkillDemo(bool withCooldown)
    {
        // Insert takes a time from the start, while the appended steps follow one another. The
        // hand arrives at 0.5 + 1 = 1.5 seconds and presses from 1.9, and the icon shrinks at 2.
        // Changing a wait moves the appended steps but not the inserted ones, so both need
        // adjusting together.
        var timeline = Loop()
            .Wait(0.5f)
            .Append(hand.TweenAnchoredY(HandOnSkill, 1))
            .Insert(0.75f, Skill.Object.TweenScale(1.1f, 0.3f))
            .Wait(0.4f)
            .Scale(hand, 0.8f, 0.3f)
            .Scale(hand, 1, 0.2f)
            .Insert(2, Skill.Object.TweenScale(0.9f, 0.3f))
            .Insert(2.3f, Skill.Object.TweenScale(1, 0.2f))
            .Append(Act)
            .Scale(body, 1.1f, 0.3f)
            .Scale(body, 1, 0.2f)
            .Insert(2.5f, hand.TweenAnchoredY(HandAway, 0.5f));
        if (withCooldown)
            CoolDown(timeline);
        timeline.Wait(1);
    }

    void CoolDown(Sequence timeline)
    {
        timeline.Append(() => Skill.Material = MaterialProvider.UIGrayscale).Show(cooldownCounter);
        foreach (var turnsLeft in (string[])["2", "1", "1"])
            timeline
                .Wait(0.5f)
                .Scale(cooldownCounter, 1.1f, 0.2f)
                .Write(cooldownCounter, turnsLeft)
                .Scale(cooldownCounter, 1, 0.2f);
        // Undoes the grey of the first step, so the icon has its colour again before the round
        // ends.
        timeline.Hide(cooldownCounter).Wait(0.5f).Append(() => Skill.Material = MaterialProvider.UIDefault);
    }

    void Act()
    {
        character.Track.Set("action", loop: false);
        // Queued behind the single action, so the hero returns to idling instead of stopping at
        // its end.
        character.Track.Queue("idle", loop: true);
    }
}
