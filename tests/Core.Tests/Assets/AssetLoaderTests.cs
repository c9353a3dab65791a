/*
 * Runs asset loads on a headless host to check sharing, retries, cancelling, batches and eviction
 * under a memory budget. Each test registers a named asset with a factory, starts a load, and then
 * steps the host so that pending loads can finish. Callbacks write to the arrived list, whose
 * order and content are the evidence. The base class resets the engine around each test, since
 * loader, clock and budget are reached through static members.
 */
using SkiaSharp;

namespace Core.Tests;

public class AssetLoaderTests : CoreTest
{
    readonly List<string> arrived = [];

    [Fact]
    public void Callers_share_one_load_and_later_ones_are_served_inside_the_call()
    {
        var loads = 0;
        // The counter becomes part of the text, so "map1" in all three callbacks shows that the
        // factory ran once.
        var map = Assets.Register("map", () => $"map{++loads}");

        var loader = AssetLoader<string>.Load(map, asset => arrived.Add("a " + asset));
        Assert.Same(loader, AssetLoader<string>.Load(map, asset => arrived.Add("b " + asset)));
        // Unloading while the load is pending stops neither callback, and the asset is still
        // cached for the third request.
        AssetLoader.Unload(map);
        Assert.Empty(arrived);
        HeadlessHost.Step();

        // Null means that there is nothing to wait for: the callback has already run inside the
        // call, without another step.
        Assert.Null(AssetLoader<string>.Load("map", asset => arrived.Add("c " + asset)));
        Assert.Equal(["a map1", "b map1", "c map1"], arrived);
        Assert.Null(AssetLoader<AudioClip>.LoadSync(map));
        Assert.Equal(["AssetLoader: Cast from 'String' to 'AudioClip' failed!"], Logged);
    }

    [Fact]
    public void A_failing_load_is_retried_at_growing_delays_until_it_succeeds()
    {
        List<int> attempts = [];
        var flaky = Assets.Register("flaky", () =>
        {
            // The attempt is noted before the outcome is chosen, so the first ten throw and the
            // eleventh succeeds.
            attempts.Add((int)Time.Real);
            return attempts.Count > 10 ? "at last" : throw new IOException();
        });

        AssetLoader<string>.Load(flaky, arrived.Add);
        while (Time.Real < 200)
        {
            HeadlessHost.Step(0.5f);
            AssetLoadingManager.Update();
        }

        // The gaps grow from 4 to 6, 8 and 10 seconds, stay at 10 for a while, then become 20. The
        // loop runs on to 200, so a retry after the success at 108 would show here.
        Assert.Equal([0, 4, 10, 18, 28, 38, 48, 58, 68, 88, 108], attempts);
        Assert.Equal(["at last"], arrived);
    }

    [Fact]
    public void A_stalled_load_starts_again_and_only_the_first_success_counts()
    {
        var loader = AssetLoader<string>.Load(Assets.Register("slow", () => "slow"), arrived.Add)!;
        for (var pass = 1; pass <= 5; pass++)
        {
            ((SteppedClock)Time.Clock).Advance(2);
            AssetLoadingManager.Update();
            // The clock moves without a step of the host, so the load stays pending. Integer
            // division gives 0 for passes 1 to 4 and 1 for pass 5, which is a restart after 10
            // seconds.
            Assert.Equal(pass / 5, loader.Retries);
        }

        // Unloading at the first success exposes the other attempt: if it counted too, it would
        // add a second arrival or put the asset back.
        loader.OnSuccess += _ => AssetLoader.Unload("slow");
        HeadlessHost.Run(1);

        Assert.Equal(["slow"], arrived);
        Assert.Empty(AssetLoader.LoadedAssets);
    }

    [Fact]
    public void A_cancelled_load_completes_but_calls_nobody()
    {
        AssetLoader<string>.Load(Assets.Register("shop", () => "shop"), arrived.Add);

        AssetLoader.CancelAll();
        HeadlessHost.Step();

        Assert.Empty(arrived);
        Assert.True(AssetLoader.LoadedAssets.ContainsKey("shop"));
    }

    [Fact]
    public void Cancelling_lets_go_of_everything_loaded_so_far()
    {
        var loader = AssetLoader<string>.Load(Assets.Register("village", () => "village"), arrived.Add)!;
        HeadlessHost.Step();

        AssetLoader.CancelAll();

        Assert.Empty(AssetLoader.LoadedAssets);
        Assert.False(loader.TryGetDownloadStatus(out _));
    }

    [Fact]
    public void A_batch_ends_once_it_is_closed_and_all_has_arrived()
    {
        var cached = Assets.Register("cached", () => "cached");
        AssetLoader<string>.LoadSync(cached);
        var batch = new MultiAssetLoader(() => arrived.Add("all"));

        // This one is already loaded and arrives inside the call, hence before "fresh", which
        // needs the step.
        batch.AddLoader<string>(cached, arrived.Add);
        batch.AddLoader<string>(Assets.Register("fresh", () => "fresh"), arrived.Add);
        batch.AddLoader<string>("");
        batch.FinishSetup();
        // The batch is closed by now, so this loader delivers nothing and "cached" is expected
        // only once.
        batch.AddLoader<string>(cached, arrived.Add);
        HeadlessHost.Step();

        Assert.Equal(["cached", "fresh", "all"], arrived);
        Assert.Equal(2, Logged.Count);
    }

    [Fact]
    public void A_late_sprite_does_not_replace_the_one_asked_for_after_it()
    {
        static AssetReference Register(string name) =>
            Assets.Register(name, () => new Sprite(SKImage.Create(new SKImageInfo(1, 1))) { Name = name });
        var image = Scene.Current.Add(new Image());
        var cached = Register("shield");
        Assets.Load<Sprite>(cached);

        image.LoadSprite(Register("sword"));
        // The shield is loaded beforehand and the sword is still pending, so the sword would win
        // if the last arrival counted.
        image.LoadSprite(cached);
        HeadlessHost.Step();

        Assert.Equal("shield", image.Sprite?.Name);
    }

    [Fact]
    public void Finished_loads_share_the_budget_and_the_longest_unasked_goes_while_its_holder_keeps_it()
    {
        var budget = MemoryBudget.Bytes;
        Dictionary<string, int> made = [];
        AssetReference Register(string name) => Assets.Register(name, () =>
            {
                made[name] = made.GetValueOrDefault(name) + 1;
                return new Sprite(SKImage.Create(new SKImageInfo(64, 64))) { Name = name };
            });
        try
        {
            Sprite? shown = null;
            AssetLoader<Sprite>.Load(Register("old"), sprite => shown = sprite);
            AssetLoader<Sprite>.Load(Register("asked again"));
            HeadlessHost.Step();
            // The budget is set to exactly what the two sprites use, so the next one forces
            // something out.
            MemoryBudget.Bytes = MemoryBudget.UsedBytes;
            HeadlessHost.Capture().Dispose();
            // Asking again makes "old" the one that has gone unasked for longest.
            AssetLoader<Sprite>.Load("asked again");
            HeadlessHost.Capture().Dispose();

            AssetLoader<Sprite>.Load(Register("new"));
            HeadlessHost.Step();

            Assert.Equal(["asked again", "new"], AssetLoader.LoadedAssets.Keys.Select(key => key.Key).Order());
            // The local variable still holds the evicted sprite, so the loader hands out the same
            // instance and the factory does not run twice.
            Assert.Same(shown, AssetLoader<Sprite>.LoadSync("old"));
            Assert.Equal(1, made["old"]);
        }
        finally
        {
            MemoryBudget.Bytes = budget;
        }
    }
}
