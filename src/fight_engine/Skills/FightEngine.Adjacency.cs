namespace VH.Simulation;

// Who stands next to whom. Heroes stand in one row; four or five enemies stand in two.
public sealed partial class FightEngine
{
    /// <summary>The first opponent that the caster has hit in this chain of skills, or else the one aimed at.</summary>
    Unit? centre_of_attack(in HitContext hit, Unit caster)
    {
        foreach (var opponent in opponents_of(caster))
            if (hit.is_marked_by(opponent, caster))
                return opponent;
        return hit.target_position == NONE ? null : opponents_of(caster)[hit.target_position];
    }

    void targets_adjacent(ref SmallList<Unit> found, in HitContext hit, Unit? centre, int wanted, bool unhitOnly)
    {
        if (centre is null)
            return;

        var present = allies_of(centre)[..side_size(centre.is_player)];
        foreach (var offset in centre.is_player ? hero_neighbours(wanted) : enemy_neighbours(centre.position))
        {
            var position = centre.position + offset;
            if (position < 0 || position >= present.Length)
                continue;
            if (present[position].is_living && !(unhitOnly && hit.is_marked(present[position])))
                found.add(present[position]);
        }

        if (!centre.is_player && found.count > wanted)
            rng.shuffle(ref found);
        else if (centre.is_player && int.IsOddInteger(wanted) && found.count >= Math.Max(2, wanted) && rng.coin_flip())
            found.swap(found.count - 2, found.count - 1);
        found.keep_first(wanted);
    }

    /// <summary>Offsets to either side, nearest first, as far out as it takes to find that many.</summary>
    static ReadOnlySpan<int> hero_neighbours(int wanted) =>
        wanted switch
        {
            <= 2 => [-1, 1],
            <= 4 => [-1, 1, -2, 2],
            _ => [-1, 1, -2, 2, -3, 3],
        };

    /// <summary>Offsets to an enemy's neighbours in the formation of the current wave.</summary>
    ReadOnlySpan<int> enemy_neighbours(int position) =>
        (enemy_count, position) switch
        {
            (2 or 3, _) => [-2, -1, 1, 2],
            (4, 0) => [1, 2],
            (4, 1) => [-1, 2],
            (4, 2) => [-2, 1],
            (4, 3) => [-2, -1],
            (5, 0) => [1, 2, 3],
            (5, 1) => [-1, 2, 3],
            (5, 2) => [-2, 1],
            (5, 3) => [-3, -2, -1, 1],
            (5, 4) => [-1, -3],
            _ => [],
        };
}
