/*
 * Copies banners and draw results from messages into the gacha model, which stays as it was when a
 * message lacks the expected buffer.
 */
using static VH.Rules.FlatVector;

namespace VH.Controller;

/// <summary>Applies the banners and the results of a draw.</summary>
public static class GachaResponseHandler
{
    public static void HandleBanner(Gacha gacha, Message msg)
    {
        if (!msg.TryGetFlatBuffer(out GachaBannerUpdate update))
            return;

        gacha.Banners.ReplaceWith(Rows(update.ActiveBannerLength, update.ActiveBanner));
        gacha.SetNextRefreshAt((int)update.NextRefreshAt);
        gacha.SetDirty();
    }

    public static void HandleDraw(Gacha gacha, Message msg)
    {
        if (!msg.TryGetFlatBuffer(out GachaDraw draw))
            return;

        // Replaces the results of the previous draw, so the loop below logs this draw alone.
        gacha.DrawResults.ReplaceWith(Rows(draw.RewardUnitsLength, draw.RewardUnits));
        foreach (var result in gacha.DrawResults)
            Log.Info($"draw result unit type: {result.EngineId}");
    }
}
