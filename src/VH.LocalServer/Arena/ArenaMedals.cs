namespace VH.LocalServer;

/// <summary>
/// How many medals a fight moves. Beating someone above you is worth more, losing to someone below you costs more,
/// and a defender feels half of what the attacker gains or loses.
/// </summary>
static class ArenaMedals
{
    const int BaseWin = 20;
    const int BaseLoss = 10;
    const int GapPerMedal = 25;
    const int MinWin = 8;
    const int MaxWin = 40;
    const int MinLoss = 3;
    const int MaxLoss = 20;
    const int BaseCoins = 100;
    const int CoinsPerRank = 20;

    public static int ForWin(int attacker, int defender) =>
        Math.Clamp(BaseWin + (defender - attacker) / GapPerMedal, MinWin, MaxWin);

    public static int ForLoss(int attacker, int defender) =>
        -Math.Clamp(BaseLoss + (attacker - defender) / GapPerMedal, MinLoss, MaxLoss);

    public static int ForDefender(int attackerChange) => -attackerChange / 2;

    public static int CoinsFor(Visit visit, int defenderMedals) =>
        BaseCoins + CoinsPerRank * visit.Realm.Shared.Rankings.RankOf(defenderMedals);
}
