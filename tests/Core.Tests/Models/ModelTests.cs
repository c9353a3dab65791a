/*
 * Checks that commands depend on an available state root and that models notify listeners in order
 * of registration. It needs no engine, so it does without the base class of the other tests.
 */
namespace Core.Tests;

public class ModelTests
{
    sealed class Root : IGameModel;

    sealed class Model() : AModel<Root>(new Root())
    {
        public override void ResetModel() { }
    }

    sealed class Command(Root? root) : ACommand<Root>
    {
        public int Runs { get; private set; }

        protected override Root GameModel => root!;

        protected override void DoExecute() => Runs++;
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void A_command_runs_only_while_the_state_root_is_available(bool available, int runs)
    {
        var command = new Command(available ? new Root() : null);

        command.Execute();

        // Execute and TryExecute each run the command, hence two runs; without a root neither runs
        // nor throws.
        Assert.Equal(available, command.TryExecute());
        Assert.Equal(runs, command.Runs);
    }

    [Fact]
    public void Registering_again_moves_a_listener_to_the_end_instead_of_doubling_it()
    {
        var model = new Model();
        var calls = "";
        void A() => calls += "A";
        void B() => calls += "B";

        model.Register(A);
        model.Register(B);
        model.Register(A);
        model.Changed();
        model.Unregister(B);
        model.Changed();
        model.UnregisterAll();
        model.Changed();

        // The first change gives "BA", the second "A" without B, and the third nothing.
        Assert.Equal("BAA", calls);
    }
}
