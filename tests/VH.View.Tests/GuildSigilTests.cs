/*
 * Checks how a guild sigil turns six list numbers into drawn parts and how the designer changes
 * and saves them. Shown puts a sigil into the scene and steps the host once, after which Setup,
 * Adjust or Set work on it and the numbers are read back as a list. Positions in that list follow
 * the CoatOfArmsData constants. The last test needs no sigil on screen, as it compares the request
 * built from a stored guild.
 */
using VH.Controller;
using VH.View;

namespace VH.View.Tests;

public sealed class GuildSigilTests : AProvidedTest
{
    /// <summary>
    /// Differs from the starting number 0 and from element 1, which the lookalikes copy, so a
    /// result of 2 can come from the offered element alone.
    /// </summary>
    const int Chosen = 2;

    static GuildSigilDataAssets Assets => GuildSigilDataAssets.Default;

    /// <summary>
    /// The frame list ends at index 3, so 3 is kept and 4 falls back to 0. A negative id takes the
    /// same way out.
    /// </summary>
    [Theory]
    [InlineData(CoatOfArmsData.Frame, 3, 3)]
    [InlineData(CoatOfArmsData.Frame, 4, 0)]
    [InlineData(CoatOfArmsData.Palette, 99, 0)]
    [InlineData(CoatOfArmsData.CenterIcon, -1, 0)]
    public void An_id_beyond_its_list_draws_the_first_element(int part, int id, int drawn)
    {
        Assert.Equal(drawn, GuildSigilParts.Within(part, id));
        // The count of a list is the first index past its end, which makes it the smallest number
        // that has to fall back.
        Assert.Equal(
            GuildSigilParts.Palettes[0],
            GuildSigilParts.Palette(GuildSigilParts.Counts[CoatOfArmsData.Palette])
        );
        Assert.Equal("sigil/center_0", GuildSigilParts.Center(-1).Key);
    }

    /// <summary>Each part's adjustment by the list element that the designer offers, and by a lookalike that it never offered.</summary>
    public static TheoryData<int, Action<GuildSigil>, Action<GuildSigil>> Adjustments =>
        new()
        {
            {
                CoatOfArmsData.Frame,
                sigil => sigil.AdjustFrame(Assets.Shape[Chosen]),
                sigil =>
                    sigil.AdjustFrame(new(Assets.Shape[1].BaseShape, Assets.Shape[1].Frame, Assets.Shape[1].Overlay))
            },
            {
                CoatOfArmsData.Pattern,
                sigil => sigil.AdjustPattern(Assets.Pattern[Chosen]),
                sigil => sigil.AdjustPattern(new(Assets.Pattern[1].SigilSprite))
            },
            {
                CoatOfArmsData.TopIcon,
                sigil => sigil.AdjustTopIcon(Assets.Top[Chosen]),
                sigil => sigil.AdjustTopIcon(new(Assets.Top[1].SigilSprite))
            },
            {
                CoatOfArmsData.SideIcon,
                sigil => sigil.AdjustSideIcon(Assets.Side[Chosen]),
                sigil => sigil.AdjustSideIcon(new(Assets.Side[1].SigilSprite))
            },
            {
                CoatOfArmsData.CenterIcon,
                sigil => sigil.AdjustCenterIcon(Assets.Center[Chosen]),
                sigil => sigil.AdjustCenterIcon(new(Assets.Center[1].SigilSprite))
            },
            {
                CoatOfArmsData.Palette,
                sigil => sigil.AdjustPalette(Assets.Palette[Chosen]),
                sigil =>
                    sigil.AdjustPalette(
                        new(
                            Assets.Palette[1].CenterIcon,
                            Assets.Palette[1].SideIcons,
                            Assets.Palette[1].Pattern1,
                            Assets.Palette[1].Pattern2
                        )
                    )
            },
        };

    /// <summary>
    /// A part is recognised by being the very element of its list. The lookalikes carry the same
    /// sprites as element 1 but are new objects, so they must not select it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Adjustments))]
    public void Adjusting_a_part_changes_its_number_alone_and_a_choice_from_no_list_changes_nothing(
        int part,
        Action<GuildSigil> adjust,
        Action<GuildSigil> adjustByLookalike
    )
    {
        // Both sigils are set up from this one object. Its numbers and the other sigil's are
        // checked at the end, because an adjustment written into the shared data would show up in
        // both.
        var shared = new CoatOfArmsData([0, 0, 0, 0, 0, 0]);
        var (adjusted, other) = (Shown(new GuildSigil(200)), Shown(new GuildSigil(200)));
        adjusted.Setup(shared);
        other.Setup(shared);

        adjust(adjusted);
        // Runs after the real choice, so a lookalike that reset the part to 0 or picked element 1
        // would overwrite the expected 2.
        adjustByLookalike(adjusted);

        List<int> expected = [0, 0, 0, 0, 0, 0];
        expected[part] = Chosen;
        Assert.Equal(expected, adjusted.ToIntList());
        Assert.Equal([0, 0, 0, 0, 0, 0], other.ToIntList());
        Assert.Equal([0, 0, 0, 0, 0, 0], shared.GetDataAsIntList());
    }

    [Fact]
    public void A_new_frame_redraws_the_outline_and_no_sigil_is_the_first_of_every_list()
    {
        var sigil = Shown(new GuildSigil(200));
        sigil.Setup(new CoatOfArmsData([1, 2, 3, 4, 5, 6]));

        // The frame number starts at 1, so moving to 3 is a real change. Outline and mask both
        // come from the shape element and have to be replaced together, or the sigil would be cut
        // to the old form.
        sigil.AdjustFrame(Assets.Shape[3]);
        Assert.Equal(
            (Theme.SpriteOf(Assets.Shape[3].Frame), Theme.SpriteOf(Assets.Shape[3].BaseShape)),
            (sigil.GetFrame(), sigil.GetMask())
        );

        // Setting no data counts as number 0 for all six parts, and with update the first frame is
        // drawn at once.
        sigil.Set(null, update: true);
        Assert.Equal([0, 0, 0, 0, 0, 0], sigil.Copy().GetDataAsIntList());
        Assert.Equal(Theme.SpriteOf(Assets.Shape[0].Frame), sigil.GetFrame());
    }

    [Fact]
    public void The_designers_own_save_sends_the_stored_settings_with_the_new_sigil()
    {
        // Description, tags, language and invite type have to return unchanged in the request. Had
        // the save sent the sigil alone, these settings would be missing from it.
        var stored = new GuildData(
            7,
            "Oak",
            "Be kind",
            new CoatOfArmsData([1, 1, 1, 1, 1, 1]),
            GuildInviteType.INVITE_ONLY,
            "hu",
            [GuildTag.Social, GuildTag.Casual],
            [],
            level: 2,
            experience: 0,
            chatRoomId: 1,
            rank: 1,
            membersCount: 1
        );

        var request = GuildSigilDesignerScreen.SigilOnlyEdit(stored, [3, 2, 1, 0, 1, 2]);

        var expected = new GuildEditRequest(
            "Be kind",
            [(int)GuildTag.Social, (int)GuildTag.Casual],
            "hu",
            [3, 2, 1, 0, 1, 2],
            GuildInviteType.INVITE_ONLY
        );
        // Compares the values that the requests carry, in their order, and not the request objects
        // themselves.
        Assert.Equal(expected.Values, request.Values);
    }

    /// <summary>
    /// Adds the sigil to the current scene and lets one step pass before handing it back, so the
    /// caller works on a sigil that the scene has already processed.
    /// </summary>
    static GuildSigil Shown(GuildSigil sigil)
    {
        Scene.Current.Add(UILayers.Create(UILayers.Scene, sigil));
        HeadlessHost.Step();
        return sigil;
    }
}
