/*
 * Keeps the row of difficulty buttons and the details of the chosen difficulty in step.
 * BuildDifficultyButtons fits the row to a titan, GoToDifficulty stores the choice and scales the
 * buttons, and UpdateDifficultyView writes colours, level, power, rewards and the challenge button
 * from it. The choice is held in currentDifficultyButtonIndex, which counts from 0 while
 * difficulties count from 1.
 */
namespace VH.View;

public sealed partial class TitanSelectionScreen
{
    const float SelectedScale = 1.12f;
    const float MoveTime = 0.2f;

    /// <summary>Buttons are made once and kept; a titan with fewer difficulties hides the rest.</summary>
    void BuildDifficultyButtons(int amount, int highestOpenIndex)
    {
        for (var index = 0; index < amount; index++)
        {
            if (index >= difficultyButtons.Count)
            {
                // A for loop has one variable for all its rounds, so the click needs a copy;
                // without it each button would choose the index on which the loop ended.
                var chosen = index;
                difficultyButtons.Add(difficultyRow.Add(DifficultyButton(index + 1, () => GoToDifficulty(chosen))));
            }
            difficultyButtons[index].SetActive(true);
            difficultyButtons[index].SetLockedState(index > highestOpenIndex);
        }
        for (var index = amount; index < difficultyButtons.Count; index++)
            difficultyButtons[index].SetActive(false);
    }

    void GoToDifficulty(int index, bool jump)
    {
        // With no buttons the upper bound is held at 0, since Math.Clamp throws when it lies below
        // the lower one.
        currentDifficultyButtonIndex = Math.Clamp(index, 0, Math.Max(0, difficultyButtons.Count - 1));
        foreach (var (at, button) in difficultyButtons.Index())
        {
            var scale = at == currentDifficultyButtonIndex ? SelectedScale : 1;
            if (jump)
                button.Object.LocalScale = new(scale, scale, 1);
            else
                button.Object.TweenScale(scale, MoveTime).Ease(Ease.OutBack).For(button);
        }
        OnDifficultyChanged();
    }

    /// <summary>
    /// Does nothing while OnOpen sets the first titan; ChangeTitan then updates the view itself.
    /// </summary>
    public void OnDifficultyChanged()
    {
        if (initialized)
            UpdateDifficultyView();
    }

    void UpdateDifficultyView()
    {
        var number = currentDifficultyButtonIndex + 1;
        if (!GameModel.StaticData.TryGetStaticTitan(shownTitan, number, out var row))
        {
            Log.Error($"No titan defined for type {shownTitan} and difficulty {number}");
            return;
        }
        Colour();
        levelText.Text = $"{row.Level}";
        powerText.Text = $"{row.Power}";
        var active = Active;
        // A difficulty is open up to active.Difficulty: at 3, the indices 0 to 2 can be
        // challenged.
        challengeButton.SetInteractable(
            active is not null && currentDifficultyButtonIndex < active.Difficulty,
            active is null ? "waits_for_titan" : "waits_for_easier_win"
        );
        if (active is not null)
            ShowRewards(row, number, active);
    }

    void Colour()
    {
        foreach (var (at, button) in difficultyButtons.Index())
        {
            // Buttons beyond the titan's amount stay in the list but hidden, so they do not count
            // as neighbours.
            var isNeighbour = Math.Abs(at - currentDifficultyButtonIndex) == 1 && button.Object.ActiveSelf;
            var colour =
                at == currentDifficultyButtonIndex ? SelectedColor
                : isNeighbour ? NeighborColor
                : DefaultColor;
            if (button.Object.GetComponentInChildren<TamselText>() is { } label)
                label.Color = colour;
        }
    }

    /// <summary>The first win of a difficulty adds its gift to what every win may bring.</summary>
    void ShowRewards(StaticTitans row, int number, TitanData active)
    {
        // Difficulties below active.Difficulty count as won: at 3, numbers 1 and 2 show no gift,
        // while 3 and above show the row's gift if it has one.
        StaticReward[] gift = number >= active.Difficulty && row.FirsttimeReward is { } first ? [first] : [];
        rewardSpawner.SpawnRewards(
            PreFightRewardSpawner.WithChances(gift).Items,
            PreFightRewardSpawner.WithChances(FlatVector.Rows(row.RewardsLength, row.Rewards)),
            boosts: null,
            PreFightRewardSpawner.GetDropEventRewardsWithChances(Feature.TITAN)
        );
    }
}
