/*
 * Turns the meaning of a button or tag into its set of pictures. Code picks a Tone, and ToneArt.Of
 * answers with a record holding the normal and pressed picture for each of three button shapes,
 * plus a ring and a tag. A new tone needs an enum member, its own arm in the switch and eight
 * pictures; without the arm it silently gets the locked look.
 */
namespace VH.View;

/// <summary>What a button or a tag means. A screen has one <see cref="Go"/>: the thing to do next.</summary>
public enum Tone
{
    /// <summary>
    /// Being first, it has the value zero, so a Tone field that nobody sets reads as Go.
    /// </summary>
    Go,
    Other,
    Danger,
    /// <summary>
    /// Has no arm of its own in ToneArt.Of: it is served by the fallback arm there.
    /// </summary>
    Locked,
    Gold,
    Violet,
}

/// <summary>The pictures of a tone.</summary>
public sealed record ToneArt(
    AssetReference Wide,
    AssetReference WidePressed,
    AssetReference Square,
    AssetReference SquarePressed,
    AssetReference Round,
    AssetReference RoundPressed,
    AssetReference Ring,
    AssetReference Tag
)
{
    /// <summary>
    /// Builds a new record on each call. The arguments are positional and share one type, so the
    /// compiler would not notice two swapped pictures: keep them in the order of the record's
    /// parameters. The last arm serves Locked and also any number cast to Tone that matches no
    /// member, so the switch does not throw.
    /// </summary>
    public static ToneArt Of(Tone tone) =>
        tone switch
        {
            Tone.Go => new(
                Art.Ui.ButtonGo,
                Art.Ui.ButtonGoPressed,
                Art.Ui.SquareGo,
                Art.Ui.SquareGoPressed,
                Art.Ui.RoundGo,
                Art.Ui.RoundGoPressed,
                Art.Ui.RingGo,
                Art.Ui.TagGo
            ),
            Tone.Other => new(
                Art.Ui.ButtonOther,
                Art.Ui.ButtonOtherPressed,
                Art.Ui.SquareOther,
                Art.Ui.SquareOtherPressed,
                Art.Ui.RoundOther,
                Art.Ui.RoundOtherPressed,
                Art.Ui.RingOther,
                Art.Ui.TagOther
            ),
            Tone.Danger => new(
                Art.Ui.ButtonDanger,
                Art.Ui.ButtonDangerPressed,
                Art.Ui.SquareDanger,
                Art.Ui.SquareDangerPressed,
                Art.Ui.RoundDanger,
                Art.Ui.RoundDangerPressed,
                Art.Ui.RingDanger,
                Art.Ui.TagDanger
            ),
            Tone.Gold => new(
                Art.Ui.ButtonGold,
                Art.Ui.ButtonGoldPressed,
                Art.Ui.SquareGold,
                Art.Ui.SquareGoldPressed,
                Art.Ui.RoundGold,
                Art.Ui.RoundGoldPressed,
                Art.Ui.RingGold,
                Art.Ui.TagGold
            ),
            Tone.Violet => new(
                Art.Ui.ButtonViolet,
                Art.Ui.ButtonVioletPressed,
                Art.Ui.SquareViolet,
                Art.Ui.SquareVioletPressed,
                Art.Ui.RoundViolet,
                Art.Ui.RoundVioletPressed,
                Art.Ui.RingViolet,
                Art.Ui.TagViolet
            ),
            _ => new(
                Art.Ui.ButtonLocked,
                Art.Ui.ButtonLockedPressed,
                Art.Ui.SquareLocked,
                Art.Ui.SquareLockedPressed,
                Art.Ui.RoundLocked,
                Art.Ui.RoundLockedPressed,
                Art.Ui.RingLocked,
                Art.Ui.TagLocked
            ),
        };
}
