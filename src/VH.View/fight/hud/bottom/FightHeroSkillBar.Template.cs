namespace VH.View;

public sealed partial class FightHeroSkillBar
{
    const float Pitch = 172;

    /// <summary>A skill's name breaks within the width of its button's pitch.</summary>
    const float CaptionWidth = Pitch - 12;

    /// <summary>
    /// A word that cannot break within that reaches past its button into the gaps beside, and the buttons stand a
    /// little in from the window's edge to leave the outer one that room.
    /// </summary>
    const float WideCaptionWidth = Pitch + Space.XL;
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
