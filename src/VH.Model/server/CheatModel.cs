/*
 * Turns the server's rows into Cheat objects and keeps them until the next load or reset.
 */
namespace VH.Model;

/// <summary>The developer commands that the server offers.</summary>
public sealed class CheatModel(GameModel root) : AModel<GameModel>(root)
{
    public List<Cheat> Cheats { get; } = [];

    public void AddAllCheats(CheatApis cheats)
    {
        // Each load replaces the whole list, so loading twice leaves no duplicates or withdrawn
        // commands.
        Cheats.Clear();
        foreach (var api in FlatVector.Rows(cheats.CheatsLength, cheats.Cheats))
        {
            var parameters = FlatVector.Rows(api.ParameterLength, api.Parameter);
            Cheats.Add(
                new(api.Method ?? "", parameters.ConvertAll(p => KeyValuePair.Create(p.Name ?? "", p.Type ?? "")))
            );
        }
    }

    public override void ResetModel() => Cheats.Clear();
}
