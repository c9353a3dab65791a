/*
 * Plays through ordinary requests and puts a burst of bad ones in front of them. The constructor
 * prepares Ada and hooks TrySpoilt into her sending, so two of the tests only have to play: the
 * first request of each method brings on the variants from Spoil, and the character is put back
 * after each accepted one. The test before the login calls Spoil itself, since a stranger sends
 * its requests.
 */
using Fields = (string Key, object Value)[];

namespace VH.LocalServer.Tests;

/// <summary>
/// Each honest request is first sent without a bearer, and with one field at a time missing or odd. None of these may
/// make the server fault, and none that it refuses may change anything.
/// </summary>
public sealed class SpoiltRequestTests : AServerTest
{
    const int Road = 4;
    const int Cellar = 8;
    const string NoCharacter = "\uFFFE";

    static readonly object[] OddValues = ["", NoCharacter, 0, -1, 4711, int.MaxValue, int.MinValue, long.MaxValue];

    readonly HashSet<string> tried = [];

    public SpoiltRequestTests()
    {
        Ada.Veteran(level: 50, Road, new(Stars: 3)).Veteran(level: 50, Cellar, new(Stars: 3, Proficiency: 1000));
        Ada.Change(visit =>
        {
            foreach (
                var resource in Enum.GetValues<ResType>().Where(type => visit.TryGetStaticResource((int)type, out _))
            )
                visit.Wallet.Add(resource, 1_000_000);
        });
        // Hooked last, so the setup above runs without spoilt requests.
        Ada.BeforeSending = TrySpoilt;
    }

    [Fact]
    public void In_fights_and_dungeons()
    {
        Campaigner.Play(Road);
        Campaigner.Enter(RequestNames.StageSkip, Road).Accepted();
        Campaigner.Play(Cellar);
        Campaigner.Enter(RequestNames.DungeonSkip, Cellar).Accepted();

        Campaigner.Enter(RequestNames.DungeonStart, Cellar).Accepted();
        Ada.Change(visit =>
        {
            new Loot(visit).AddHero((int)UnitType.Grumbo);
            visit.Character.Dungeon!.Party[0].Health = 0;
        });
        // Read after the change: the hero just added is the last in the list, and takes the place
        // of the one whose health is now zero.
        var (fallen, fresh) = (Ada.Character.Dungeon!.Party[0].HeroId, Ada.Character.Heroes[^1].Id);
        Ada.Send(RequestNames.DungeonReplaceUnit, ("replaced_unit_id", fallen), ("new_unit_id", fresh)).Accepted();
    }

    [Fact]
    public void In_the_village()
    {
        Ada.Veteran(level: 9, Road);
        Ada.Change(visit => visit.Character.Heroes[0].Tokens = 100);
        var hero = ("unit_id", Ada.Character.Heroes[0].Id);

        Ada.LevelUp(Ada.Character.Heroes[0]).Accepted();
        Ada.Send(RequestNames.TavernUpgrade, hero).Accepted();
        Ada.Send(RequestNames.TalentSelect, hero, ("tier", 0), ("option", 1)).Accepted();
        Ada.Send(RequestNames.SetBehaviourPattern, hero, ("pattern[0]", 1)).Accepted();
        Ada.Send(RequestNames.EquipmentSetSlot, hero, ("slot_id", 1), ("equipment_id", Ada.Character.Pieces[0].Id))
            .Accepted();
        Ada.Send(RequestNames.EquipmentEquipAll, hero).Accepted();
        Ada.Summon(amount: 1).Accepted();
        Ada.Send(RequestNames.GachaFreeSummonHero, ("banner_id", 1)).Accepted();
        Ada.Send(RequestNames.SettingsSetAttackingTeam, ("heroIds[0]", hero.Id)).Accepted();
        Ada.Send(RequestNames.SettingsUpdateSettings, ("settings[1]", 1)).Accepted();
    }

    [Fact]
    public void Before_the_login()
    {
        Fields newcomer = [("name", "Bea"), ("password", Caller.Password), ("avatar", 1), ("language", "en")];
        var stranger = Server.Stranger();

        Assert.All(Spoil([("name", "Ada"), ("pass", Caller.Password)]), fields =>
            Ada.IsRefused(() => stranger.Send(RequestNames.AccountLogin, fields))
        );
        Assert.All(Spoil(newcomer), fields =>
            Assert.Single(stranger.Send(RequestNames.AccountRequestCreate, fields).Tables)
        );
    }

    /// <summary>
    /// Yields nine variants for each field, first without it, then with each of the eight odd
    /// values at the end: the login's two fields make 18, and no fields make none. Boxed values are
    /// compared by reference, which still drops the field itself, as both loops read the same
    /// array.
    /// </summary>
    static IEnumerable<Fields> Spoil(Fields honest) =>
        from field in honest
        let others = honest.Where(other => other != field).ToArray()
        from spoilt in OddValues.Select(Fields (odd) => [.. others, (field.Key, odd)]).Prepend(others)
        select spoilt;

    void TrySpoilt(string method, Fields honest)
    {
        // Added before anything is sent, so a spoilt send that comes through the hook again
        // returns here instead of recursing.
        if (!tried.Add(method))
            return;

        Ada.IsRefused(() => Server.Stranger().Send(method, honest));
        // Taken once: each refusal is compared with this state, so Restore has to bring it back
        // after an accepted variant.
        var (character, state) = (Ada.Character, Ada.StoredState);
        foreach (var fields in Spoil(honest))
        {
            if (Ada.Send(method, fields).IsRefused)
                Assert.Equal(state, Ada.StoredState);
            else
                Restore(character);
        }
    }

    /// <summary>
    /// Copies the public properties by reflection, so a new one is covered without a change here,
    /// but one without a setter would throw.
    /// </summary>
    void Restore(Character earlier) =>
        Ada.Change(visit =>
        {
            foreach (var property in typeof(Character).GetProperties())
                property.SetValue(visit.Character, property.GetValue(earlier));
        });
}
