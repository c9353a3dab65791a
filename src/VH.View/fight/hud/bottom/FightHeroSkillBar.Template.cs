namespace VH.View;

public sealed partial class FightHeroSkillBar
{
    /// <summary>A skill's column: its button, and half the gap to the next on either side.</summary>
    const float Pitch = 172;

    /// <summary>
    /// A skill's name keeps within its column even while its button grows past its size as it comes in, and so never
    /// meets its neighbour's: a name of words breaks into lines, and a word too long is set smaller, down to the least
    /// size of text, and only then breaks where its language allows, with a hyphen.
    /// </summary>
    static float CaptionWidth => Pitch / EntranceScale;

    /// <summary>The buttons stand a little in from the window's edge, and so does the outer one's name.</summary>
    const float Lean = -Space.M;

    readonly SkillButton[] skillBtns = new SkillButton[SkillButton.Slots];
    readonly TamselText[] captions = new TamselText[SkillButton.Slots];
    readonly TamselText[] skillNameTxt = new TamselText[SkillButton.Slots];

    public FightHeroSkillBar(Action<int> onSkillClicked)
    {
        foreach (var slot in Enumerable.Range(0, SkillButton.Slots))
            skillBtns[slot] = Object.Add(
                new SkillButton(onClick: () => onSkillClicked(slot))
                    .Named($"Skill {slot}")
                    .At((slot - 1) * Pitch + Lean, 0)
                    .Containing(
                        // A name of two lines keeps above the band's lower edge, where the heroes' row begins.
                        captions[slot] = Number()
                            .Sized(TextSize.Small)
                            .Wrapping()
                            .At(0, -88)
                            .Size(CaptionWidth, 48)
                            .Configure(caption => caption.LineHeight = 0.85f),
                        skillNameTxt[slot] = Number().Sized(30).Golden().At(0, -92).Size(230, 40)
                    )
            );
    }
}
