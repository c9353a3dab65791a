namespace VH.Journeys;

/// <summary>The steps of a summoning, from the moment that a draw's button has been tapped.</summary>
public static class Summons
{
    public static Target Hint => Says("gacha_throw_hint");

    extension(Player player)
    {
        public async Task ThrowsOrb()
        {
            await player.Sees(Hint, picture: "hint");
            await player.TapAt(-150, -560);
        }

        /// <summary>Throws, skips the show, and waits for the first hero.</summary>
        public async Task SummonsInHaste()
        {
            await player.ThrowsOrb();
            await player.Tap(Says("gacha_skip"));
            await player.Sees<GachaReveal>();
        }
    }
}
