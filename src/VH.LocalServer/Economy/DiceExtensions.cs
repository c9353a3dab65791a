/*
 * Adds percentage rolls and even or weighted picks to Random.
 */
namespace VH.LocalServer;

/// <summary>The kinds of roll that rewards are made with.</summary>
public static class DiceExtensions
{
    extension(Random dice)
    {
        public bool Percent(double chance) => dice.NextDouble() * 100 < chance;

        public T Pick<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

        public T Pick<T>(IReadOnlyList<T> choices, Func<T, double> weight)
        {
            // With weights 1 and 3, a roll of 0.5 starts at 2: subtracting 1 leaves 1, then
            // subtracting 3 goes below 0 and picks the second.
            var left = dice.NextDouble() * choices.Sum(weight);
            foreach (var choice in choices)
                if ((left -= weight(choice)) < 0)
                    return choice;
            // Reached when all weights are 0 or rounding leaves a remainder.
            return choices[^1];
        }
    }
}
