using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Tests.Harness;
using static BrindleHollow.Framework.Tests.Device.Sound.SoundFixture;

namespace BrindleHollow.Framework.Tests.Device.Sound;

[Collection(SharedEngineState.Name)]
public sealed class SoundManagerTests
{
    [Fact]
    public void A_clip_ends_the_frame_after_it_played_through_and_tells_its_callback_once_before_its_object_goes()
    {
        using var sounds = new SoundFixture();
        var calls = 0;
        var objectAliveAtCallback = false;
        var click = sounds.Play("Click", s =>
        {
            calls++;
            objectAliveAtCallback = SceneObject.Exists(((AudioSourceWrapper)s).Owner);
        });
        Assert.True(click.source!.IsPlaying);

        sounds.Loop.Run(0.45);
        Assert.True(IsLive(click));
        sounds.Loop.Run(0.1);

        Assert.Equal(1, calls);
        Assert.True(objectAliveAtCallback);
        Assert.False(IsLive(click));
        Assert.False(sounds.Manager.Stop(click));
        Assert.Equal(0, sounds.Manager.ActiveSoundsCount);
    }

    [Fact]
    public void A_clip_shorter_than_a_frame_and_a_sound_without_clip_end_and_tell_their_callbacks_but_a_looping_one_stays_live()
    {
        using var sounds = new SoundFixture(silence: true);
        var ended = new List<string>();
        var blip = sounds.Play("Blip", _ => ended.Add("Blip"));
        var hum = sounds.Play("Hum", _ => ended.Add("Hum"));
        var empty = sounds.Play("Empty", _ => ended.Add("Empty"));

        sounds.Loop.Frames(3);

        Assert.Equal(["Blip", "Empty"], ended.Order());
        Assert.False(IsLive(blip));
        Assert.False(IsLive(empty));
        Assert.True(IsLive(hum));
        Assert.Equal(1, sounds.Manager.ActiveSoundsCount);
    }

    [Fact]
    public void A_paused_sound_is_not_done_while_it_waits()
    {
        using var sounds = new SoundFixture();
        var click = sounds.Play("Click");
        sounds.Manager.Pause(click, "menu");
        sounds.Loop.Run(1);
        Assert.True(IsLive(click));

        sounds.Manager.Unpause(click, "menu");
        sounds.Loop.Run(0.6);
        Assert.False(IsLive(click));
    }

    [Fact]
    public void At_the_cap_the_newest_live_sound_gives_way_at_the_next_pass()
    {
        using var sounds = new SoundFixture(maxSoundsCount: 3);
        var old = Enumerable.Range(0, 3).Select(_ => sounds.Play("Click")).ToArray();
        sounds.Loop.Frames();

        var fourth = sounds.Play("Click");
        Assert.True(IsLive(old[2]));
        sounds.Loop.Frames();
        Assert.True(IsLive(old[0]) && IsLive(old[1]) && IsLive(fourth));
        Assert.False(IsLive(old[2]));

        // Two plays in one frame at the cap: the second pushes out the first of the two.
        var fifth = sounds.Play("Click");
        var sixth = sounds.Play("Click");
        sounds.Loop.Frames();
        Assert.False(IsLive(fifth));
        Assert.True(IsLive(sixth));
        Assert.Equal(3, sounds.Manager.ActiveSoundsCount);
    }

    [Theory]
    [InlineData(1, new[] { false, true })]
    [InlineData(2, new[] { true, false, true })]
    public void A_key_at_its_limit_stops_its_newest_instance(int limit, bool[] liveAfter)
    {
        using var sounds = new SoundFixture(limits: new Dictionary<string, int> { ["Click"] = limit });
        var played = new List<AudioSourceWrapper>();
        foreach (var _ in liveAfter)
            played.Add(sounds.Play("Click"));
        sounds.Loop.Frames();
        Assert.Equal(liveAfter, played.Select(IsLive));
    }

    [Fact]
    public void Unknown_keys_and_missing_clips_raise_unless_silenced_and_the_cap_still_makes_room()
    {
        using (var sounds = new SoundFixture(maxSoundsCount: 1))
        {
            var click = sounds.Play("Click");
            var missing = Assert.Throws<KeyNotFoundException>(() => sounds.Manager.Play("Nope"));
            Assert.Equal("Sound with key Nope not found", missing.Message);
            var empty = Assert.Throws<NullReferenceException>(() => sounds.Manager.Play("Empty"));
            Assert.Equal("SoundConfig with key Empty has no sound", empty.Message);
            sounds.Loop.Frames();
            Assert.False(IsLive(click));
            Assert.Equal(0, sounds.Manager.ActiveSoundsCount);
        }
        using (var silenced = new SoundFixture(silence: true))
            Assert.Null(silenced.Manager.Play("Nope"));
    }

    [Fact]
    public void A_muted_reason_outlasts_the_switch_and_each_reason_must_be_lifted()
    {
        using var sounds = new SoundFixture();
        var manager = sounds.Manager;
        var click = sounds.Play("Click");
        var music = sounds.Play("Music_Menu");

        manager.MuteAll("ad");
        manager.IsSoundEnabled = true;
        Assert.True(click.IsMuted);
        manager.Mute(click, "popup");
        manager.UnmuteAll("ad");
        Assert.True(click.IsMuted);
        Assert.False(music.IsMuted);
        manager.Unmute(click, "popup");
        Assert.False(click.IsMuted);

        // A lifted reason does not unmute a kind that is switched off.
        manager.IsMusicEnabled = false;
        Assert.True(music.IsMuted);
        manager.Mute(music, "ad");
        manager.Unmute(music, "ad");
        Assert.True(music.IsMuted);
        Assert.False(click.IsMuted);
    }

    [Fact]
    public void Sounds_started_while_their_kind_is_off_or_blocked_start_muted()
    {
        using var sounds = new SoundFixture();
        var manager = sounds.Manager;
        manager.IsSoundEnabled = false;
        var click = sounds.Play("Click");
        var music = sounds.Play("Music_Menu");
        Assert.True(click.IsMuted);
        Assert.False(music.IsMuted);
        manager.IsSoundEnabled = true;
        Assert.False(click.IsMuted);

        manager.SetBlocked(true, "ad");
        Assert.False(manager.IsSoundEnabled || manager.IsMusicEnabled);
        Assert.True(sounds.Play("Click").IsMuted);
        manager.SetBlocked(false, "ad");
        Assert.False(click.IsMuted || music.IsMuted);

        manager.IsMutedGlobally = true;
        Assert.True(click.IsMuted && music.IsMuted);
        manager.IsMutedGlobally = false;
        Assert.False(click.IsMuted || music.IsMuted);
    }

    [Fact]
    public void Fades_run_on_real_time_while_the_game_is_stopped()
    {
        using var sounds = new SoundFixture();
        var manager = sounds.Manager;
        GameLoop.Running.Time.Scale = 0;
        var risen = new List<IAudioSourceWrapper>();
        var music = manager.PlaySoundWithFade("Music_Menu", 0.8f, 1f, risen.Add)!;
        Assert.Equal(0f, music.Volume);
        sounds.Loop.Run(0.5);
        Assert.InRange(music.Volume, 0.35f, 0.45f);
        sounds.Loop.Run(0.55);
        Assert.Equal(0.8f, music.Volume, 3);
        Assert.Single(risen);

        var faded = 0;
        manager.StopSoundWithFade(music, 0.5f, () => faded++);
        sounds.Loop.Run(0.25);
        Assert.InRange(music.Volume, 0.35f, 0.45f);
        sounds.Loop.Run(0.3);
        Assert.Equal(1, faded);
        Assert.False(IsLive(music));
        // The same callback is the sound's finish callback, so its end calls it again.
        Assert.Equal(2, risen.Count);
    }

    [Fact]
    public void Adding_keeps_a_known_key_unless_told_to_replace_and_sets_limits_on_its_own()
    {
        using var sounds = new SoundFixture();
        var manager = sounds.Manager;
        var other = Clip("other", 0.5);

        var played = (AudioSourceWrapper)manager.AddSoundAndPlay("Click", other)!;
        Assert.Equal("click", played.source!.Clip!.Name);
        Assert.Equal("other", ((AudioSourceWrapper)manager.AddSoundAndPlay("New", other)!).source!.Clip!.Name);

        manager.AddSound("Click", other, replaceIfExists: false, limiter: 1);
        Assert.Equal("click", sounds.Play("Click").source!.Clip!.Name);
        sounds.Loop.Frames();
        Assert.False(IsLive(played));

        manager.AddSound("Click", other, replaceIfExists: true);
        Assert.Equal("other", sounds.Play("Click").source!.Clip!.Name);
        manager.AddSound("Ignored", (ISoundConfig?)null);
        Assert.False(manager.ContainsSound("Ignored"));
    }

    [Fact]
    public void Start_up_binds_the_manager_and_takes_the_switches_from_the_player_settings() =>
        Isolated.Run(typeof(SoundManagerTests), nameof(StartUpBody));

    private static void StartUpBody()
    {
        using var loop = new TestLoop();
        var template = SoundManagerTemplate.Create(new Dictionary<string, SoundConfig> { ["Click"] = Config(Clip("click", 0.5)) });
        var completed = false;
        // As in the game, the settings come later in the same queue: the queue makes the manager before they register.
        InitializationQueue.Instance.SetOnComplete(() => completed = true)
            .AddService<SoundManager>(template)
            .AddService<Statistics>(new Statistics { IsSoundEnabled = false })
            .Apply();

        Assert.True(completed);
        var manager = Assert.IsType<SoundManager>(Services.SoundManager);
        Assert.Same(SoundManager.Instance, manager);
        Assert.False(manager.IsSoundEnabled);
        Assert.True(manager.IsMusicEnabled);
        var click = (AudioSourceWrapper)manager.Play("Click")!;
        Assert.True(click.IsMuted);
        Assert.Same(manager, click.Manager);
        Assert.Equal("[AudioSourceWrapper] clip = click; isPlaying = True; loop = False", click.ToString());
    }

    private sealed class Statistics : IStatisticsManager, IRegisterable
    {
        public int Order => -10;

        public int ServiceId => 20;

        public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
        {
            container.CreateService(this).BindTo<IStatisticsManager>().AsSingleton();
            onCompleteCallback();
        }

        public event Action<int>? OnCurrentLevelChanged
        {
            add { }
            remove { }
        }

        public bool IsVibrationEnabled { get; set; } = true;

        public bool IsMusicEnabled { get; set; } = true;

        public bool IsSoundEnabled { get; set; } = true;

        public int CurrentLevelNumber { get; set; }

        public int CurrentKeysCount { get; set; }

        public int CurrentStarsCount { get; set; }

        public int SoftCurrency { get; set; }

        public string CountryCode { get; set; } = "";

        public bool IsLocatedInChina => false;
    }
}
