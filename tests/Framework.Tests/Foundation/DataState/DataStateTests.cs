using BrindleHollow.Framework.Foundation.DataState;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Tests.Foundation.Preferences;
using State = BrindleHollow.Framework.Foundation.DataState.DataState;

namespace BrindleHollow.Framework.Tests.Foundation.DataState;

[Collection(SharedEngineState.Name)]
public sealed class DataStateTests : IDisposable
{
    private readonly PlayerFolder folder = new();

    public enum Phase
    {
        Idle = 0,
        Running = 3,
    }

    public sealed class Sampling
    {
        public int Seed;
        public List<string> Events = [];
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Mirrored_values_survive_a_restart_in_their_stored_forms()
    {
        var service = new DataStateService(folder.Prefs);
        Assert.Equal(0, service.Get("app.runs", 0));
        service.Set("app.runs", 1, writeToPrefs: true);
        service.Set("app.flag", true, writeToPrefs: true);
        service.Set("app.share", 0.75, writeToPrefs: true);
        service.Set("app.phase", Phase.Running, writeToPrefs: true);
        service.Set("app.when", new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc), writeToPrefs: true);
        service.Set("app.sampling", new Sampling { Seed = 4, Events = ["a"] }, writeToPrefs: true);
        service.Set("app.memory", 9, writeToPrefs: false);

        using var culture = new CultureScope("de-DE");
        var prefs = folder.Restart();
        Assert.Equal((1, 1), (prefs.GetInt("app.runs"), prefs.GetInt("app.flag")));
        Assert.Equal(("0.75", "3"), (prefs.GetString("app.share"), prefs.GetString("app.phase")));
        Assert.Equal("5250082658427387904", prefs.GetString("app.when"));

        var next = new DataStateService(prefs);
        Assert.Equal(1, next.Get("app.runs", 0));
        Assert.True(next.Get("app.flag", false));
        Assert.Equal(0.75, next.Get("app.share", 0.0));
        Assert.Equal(Phase.Running, next.Get("app.phase", Phase.Idle));
        Assert.Equal(new DateTime(2024, 1, 1), next.Get("app.when", DateTime.MinValue));
        Assert.Equal(4, next.Get<Sampling?>("app.sampling", null)!.Seed);
        Assert.Equal(5, next.Get("app.memory", 5));
    }

    [Fact]
    public void Nothing_stored_gives_the_default_of_every_kind()
    {
        var service = new DataStateService(folder.Prefs);
        Assert.Equal(5, service.Get("a.int", 5));
        Assert.Equal(Phase.Running, service.Get("a.phase", Phase.Running));
        Assert.Equal(2.5, service.Get("a.double", 2.5));
        Assert.Null(service.Get<Sampling?>("a.record", null));
        Assert.True(service.TryGet<int>("a.int", out var kept));
        Assert.Equal(5, kept);
    }

    [Fact]
    public void Try_get_reads_memory_only_and_get_loads_and_tells_listeners_once()
    {
        folder.Prefs.SetInt("app.runs", 4);
        var service = new DataStateService(folder.Prefs);
        var told = new List<(object?, object?)>();
        service.AddListener("app.runs", (old, now) => told.Add((old, now)));
        Assert.False(service.TryGet<int>("app.runs", out _));
        Assert.Equal(4, service.Get("app.runs", 0));
        Assert.Equal(4, service.Get("app.runs", 0));
        Assert.Equal([((object?)0, (object?)4)], told);
    }

    [Fact]
    public void A_stored_text_that_cannot_be_read_fails_and_is_tried_again()
    {
        folder.Prefs.SetString("bad", "{not json");
        var service = new DataStateService(folder.Prefs);
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => service.Get<Sampling?>("bad", null));
        Assert.False(service.TryGet<Sampling?>("bad", out _));
        folder.Prefs.SetString("bad", "{\"Seed\": 2}");
        Assert.Equal(2, service.Get<Sampling?>("bad", null)!.Seed);
    }

    [Fact]
    public void Remove_deletes_the_key_and_the_value_with_its_subtree()
    {
        var service = new DataStateService(folder.Prefs);
        service.Set("prize", 1, writeToPrefs: true);
        service.Set("prize.inner", 2, writeToPrefs: false);
        service.Remove("prize");
        Assert.False(service.TryGet<int>("prize", out _));
        Assert.False(service.TryGet<int>("prize.inner", out _));
        Assert.False(folder.Prefs.HasKey("prize"));

        service.Set("empty.child", 3, writeToPrefs: false);
        service.Remove("empty");
        Assert.True(service.TryGet<int>("empty.child", out _));
    }

    [Fact]
    public void Reading_with_another_type_than_stored_fails()
    {
        var state = new State();
        state.Set("n", 1);
        state.Set("flag", true);
        state.Set<object?>("none", null);
        Assert.Throws<InvalidCastException>(() => state.Get<float>("n"));
        Assert.Throws<InvalidCastException>(() => state.Get<int>("flag"));
        Assert.True(state.TryGet<string?>("none", out var none));
        Assert.Null(none);
        Assert.Equal(1, state.Get<object>("n"));
    }

    [Fact]
    public void Listeners_hear_every_set_of_their_exact_path_and_leave_by_group()
    {
        var state = new State();
        var heard = new List<string>();
        state.AddListener("a.flag", (old, now) => heard.Add($"{old}->{now}"));
        state.AddListener("a", (_, _) => heard.Add("parent"));
        state.Listen("screen");
        state.AddListener("a.flag", (_, _) =>
        {
            heard.Add("screen");
            state.AddListener("a.flag", (_, _) => heard.Add("late"));
        });
        state.Set("a.flag", true);
        state.Set("a.flag", true);
        Assert.Equal(["False->True", "screen", "True->True", "screen", "late"], heard);

        heard.Clear();
        state.Stop("screen");
        state.Stop(State.DefaultGroup);
        state.Set("a.flag", false);
        Assert.Empty(heard);
    }

    // One test, because the process's service is made once for the whole run.
    [Fact]
    public void The_process_service_is_made_once_and_start_up_keeps_a_registered_one()
    {
        PlayerFolder.UseSharedStore();
        var made = DataStateService.Instance;
        Assert.Same(made, DataStateService.Instance);
        Assert.Same(made, Framework.Foundation.Facade.Services.GetService<IDataStateService>());

        var container = new ServiceContainer(null);
        var first = new DataStateService(folder.Prefs);
        var second = new DataStateService(folder.Prefs);
        var completed = 0;
        first.Register(container, () => completed++, (_, _) => Assert.Fail("no error is reported"));
        second.Register(container, () => completed++, (_, _) => Assert.Fail("no error is reported"));
        Assert.Same(first, container.GetService(typeof(IDataStateService)));
        Assert.Same(first, DataStateService.Instance);
        Assert.Equal(2, completed);
        Assert.Equal((-667, 667), (first.Order, first.ServiceId));

        var late = new DataStateService(folder.Prefs);
        late.Register(Framework.Foundation.Facade.Services.Container, () => completed++, (_, _) => Assert.Fail("no error is reported"));
        Assert.Same(made, Framework.Foundation.Facade.Services.GetService<IDataStateService>());
    }
}
