namespace VH.LocalServer;

/// <summary>The choices that the server remembers for a client.</summary>
static class SettingsRequests
{
    const int MaxLanguageLength = 8;
    const int MaxValueLength = 4096;

    public static void SetLanguage(Visit visit, Form form) => visit.Character.Language = LanguageOf(form);

    public static void SetAttackingTeam(Visit visit, Form form) =>
        visit.Character.AttackTeam = visit
            .Character.Team(form.Ints(RequestFields.AttackingTeamHeroIds))
            .ConvertAll(hero => hero.Id);

    public static void Update(Visit visit, Form form)
    {
        foreach (var (number, value) in form.Map(RequestFields.Settings))
        {
            if (!Enum.IsDefined((ServerSetting)number) || value.Length > MaxValueLength)
                throw Refusal.Malformed();
            visit.Character.Settings[(ServerSetting)number] = value;
            if ((ServerSetting)number == ServerSetting.TutorialState && int.TryParse(value, out var finished))
                TutorialRequests.PayStagesUpTo(visit, finished);
        }
    }

    public static string LanguageOf(Form form) => form.Text(RequestFields.Language, MaxLanguageLength);
}
