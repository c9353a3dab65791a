namespace VH.View;

public sealed partial class FightHeroSkillBar
{
    const float Pitch = 172;

    readonly SkillButton[] skillBtns = new SkillButton[SkillButton.Slots];
    readonly TamselText[] captions = new TamselText[SkillButton.Slots];
    readonly TamselText[] skillNameTxt = new TamselText[SkillButton.Slots];

    public FightHeroSkillBar(Action<int> onSkillClicked)
    {
        foreach (var slot in Enumerable.Range(0, SkillButton.Slots))
            skillBtns[slot] = Object.Add(
                new SkillButton(onClick: () => onSkillClicked(slot))
                    .Named($"Skill {slot}")
                    .At((slot - 1) * Pitch, 0)
                    .Containing(
                        // A name of two lines keeps above the band's lower edge, where the heroes' row begins.
                        captions[slot] = Number()
                            .Sized(TextSize.Small)
                            .Wrapping()
                            .At(0, -88)
                            .Size(Pitch - 12, 48)
                            .Configure(caption => caption.LineHeight = 0.85f),
                        skillNameTxt[slot] = Number().Sized(30).Golden().At(0, -92).Size(230, 40)
                    )
            );
    }
}
