/*
 * Lists the status effects as a searchable grid of buttons and hands the chosen one to a callback.
 * Pick stores the callback, and the picker counts as open for as long as one is stored. TryDraw
 * then draws header, grid and cancel buttons until Choose or a cancel clears it.
 */
using System.Globalization;

namespace VH.View;

/// <summary>Picks a status effect of the static data, and a stack or duration for it where the caller wants one.</summary>
public sealed class DebugStatusEffectPicker
{
    const int PerRow = 3;
    /// <summary>
    /// Types below this get a green button, this one and all above a red one.
    /// </summary>
    const int FirstNegativeType = 32000;
    const int MinAmount = 1;
    const int MaxAmount = 99;
    const float AmountLabelWidth = 120;
    const float AmountWidth = 60;
    const float SearchGap = 20;
    const float SearchLabelWidth = 60;
    const float ButtonWidth = 200;

    Action<int, int>? action;
    string search = "";
    string amount = "";
    Vector2 scroll;
    bool allowAmount;

    public bool IsOpen => action is not null;

    /// <summary>
    /// A negative amount locks the amount field. The callback still gets a number, as -1 is raised
    /// to 1 on choosing. The search and scroll position stay from the last time.
    /// </summary>
    public void Pick(Action<int, int> pickAction, int initialAmount)
    {
        action = pickAction;
        amount = initialAmount.ToString(CultureInfo.InvariantCulture);
        allowAmount = initialAmount >= 0;
    }

    /// <summary>The amount as typed, within what a stack or a duration can be.</summary>
    public static int ReadAmount(string text) =>
        Math.Clamp(int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0, MinAmount, MaxAmount);

    public bool TryDraw()
    {
        if (action is null)
            return false;
        DrawHeader();
        Gui.BeginScrollView(scroll);
        var effects = GameModel.Instance.StaticData.Index.StatusEffects.Values;
        var shown = effects
            .Select(effect => (effect, Label: Label(effect)))
            .Where(entry => Matches(entry.Label))
            .ToList();
        // Seven matches give rows starting at 0, 3 and 6, the last with a single button.
        for (var start = 0; start < shown.Count; start += PerRow)
        {
            Gui.BeginHorizontal();
            foreach (var (effect, label) in shown.Skip(start).Take(PerRow))
            {
                Gui.Color = effect.Type < FirstNegativeType ? Color.Green : Color.Red;
                if (Gui.Button($"{effect.EngineId} {label}", ButtonWidth))
                    Choose(effect.EngineId);
            }
            Gui.EndHorizontal();
        }
        Gui.Color = Color.Red;
        var cancel = Gui.Button("Cancel");
        scroll = Gui.EndScrollView();
        // The first cancel button scrolls with the list and this one stays below it. The |= draws
        // this one even when the first was pressed.
        cancel |= Gui.Button("Cancel");
        Gui.Color = Color.White;
        if (cancel)
            action = null;
        return true;
    }

    void DrawHeader()
    {
        Gui.BeginHorizontal();
        Gui.Color = Color.White;
        Gui.Enabled = allowAmount;
        Gui.Label("Stack/Duration", AmountLabelWidth);
        amount = Gui.TextField(amount, AmountWidth, id: "statusAmount");
        // Switched back on at once, so that a locked amount doesn't lock the search and the list
        // too.
        Gui.Enabled = true;
        Gui.Space(SearchGap);
        Gui.Label("Search", SearchLabelWidth);
        search = Gui.TextField(search, id: "statusSearch");
        Gui.EndHorizontal();
    }

    static string Label(StaticStatusEffect effect) => $"{effect.Id} ({StatusEffectLocalizer.GetTitle(effect)})";

    /// <summary>
    /// Matches the id and the title, but not the engine id that the button shows in front of them.
    /// </summary>
    bool Matches(string label) => search.Length == 0 || label.Contains(search, StringComparison.OrdinalIgnoreCase);

    void Choose(int engineId)
    {
        var picked = action;
        // Cleared before the call, so that a callback that opens the picker again is not closed by
        // it.
        action = null;
        // Typed text is held to the range only here: "450" gives 99, and "abc" reads as 0 and
        // gives 1.
        picked?.Invoke(engineId, ReadAmount(amount));
    }
}
