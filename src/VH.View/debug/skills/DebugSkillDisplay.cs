namespace VH.View;

/// <summary>One skill row of the developer browsers: its id, which narrows a list to its unit, and its main numbers.</summary>
public static class DebugSkillDisplay
{
    static readonly Color Cyan = new(0, 1, 1);

    /// <summary>True when the skill's id was clicked.</summary>
    public static bool ShowSkill(SkillData skill)
    {
        Gui.BeginHorizontal();
        Gui.Color = skill.IsActive ? Color.White : Cyan;
        var clicked = Gui.Button(skill.Id, width: 220);
        Gui.Label("E: " + skill.EngineId, 70);
        Gui.Label("Lvl " + skill.Level, 50);
        Gui.Label(skill.IsActive ? "Active" : "Passive", 70);
        Gui.Label(
            skill.IsActive ? "Target: " + skill.Active.TargetType : "Condition: " + skill.Passive.ConditionType,
            260
        );
        var key = "skill_" + skill.Id;
        Gui.Color = LocaProvider.HasLoca(key) ? Color.Green : Color.Red;
        Gui.Label(LocaProvider.HasLoca(key) ? LocaProvider.Localize(key) : key, 300);
        Gui.Color = Color.White;
        Gui.EndHorizontal();
        return clicked;
    }
}
