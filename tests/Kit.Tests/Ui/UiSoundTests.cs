/*
 * Checks when UI sound players play, which clip is registered under a sound key, and when a
 * vibration goes with the sound. Players are built by the Player helper and put in a TestLoop
 * scene. What they do is read back from the static KitServices, whose Sounds and Haptics record
 * the calls. Because that state is static, the constructor resets it before each test.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Ui.Sound;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Ui;

[Collection(SharedEngineState.Name)]
public sealed class UiSoundTests : IDisposable
{
    private readonly TestLoop test = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so every test starts with empty recordings and
    /// default settings.
    /// </summary>
    public UiSoundTests() => KitServices.Reset();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Sets all fields before the object joins the scene, because joining can already trigger the
    /// sound. The clip is named after the object, not the sound, so a test can tell whose clip was
    /// registered.
    /// </summary>
    private UiSoundPlayer Player(UiSoundTriggerType trigger, string sound = "Click01", string name = "button")
    {
        var obj = new SceneObject(name);
        var player = obj.Add<UiSoundPlayer>();
        player.trigger = trigger;
        player.sound = sound;
        player.clip = KitServices.Clip(name);
        test.Scene.Add(obj);
        return player;
    }

    [Fact]
    public void A_player_plays_at_its_moment_every_time_it_comes()
    {
        var player = Player(UiSoundTriggerType.OnActivated);
        player.Owner.SetActive(false);
        player.Owner.SetActive(true);
        // One play comes from joining the scene inside Player, the other from being switched on
        // again.
        Assert.Equal(["Click01", "Click01"], KitServices.Sounds.Played);
        KitServices.Sounds.Played.Clear();

        var removed = Player(UiSoundTriggerType.OnRemoved, "Whoosh01Close");
        var never = Player(UiSoundTriggerType.None, "Star01");
        test.Frames();
        removed.Owner.Destroy();
        never.Owner.Destroy();
        // Destroy takes effect with the loop, so the removal sound is only looked for after
        // another frame.
        test.Frames();
        Assert.Equal(["Whoosh01Close"], KitServices.Sounds.Played);
    }

    [Fact]
    public void The_first_clip_to_play_under_a_key_is_the_one_registered_and_custom_keys_pass_unchanged()
    {
        var first = Player(UiSoundTriggerType.None, "Coins01", "first");
        var second = Player(UiSoundTriggerType.None, "Coins01", "second");
        // The player made second plays first, which shows that a clip is registered when it is
        // played and not when its player is created.
        second.Play();
        first.Play();
        Assert.Equal("second", KitServices.Sounds.ClipOf("Coins01")!.Name);

        first.customSoundKey = "Nobody_Knows";
        first.Play();
        Assert.Equal(["Coins01", "Coins01", "Nobody_Knows"], KitServices.Sounds.Played);
        // A custom key replaces the chosen sound and is sent on as it is, but the player's clip is
        // not registered under it.
        Assert.False(KitServices.Sounds.ContainsSound("Nobody_Knows"));
    }

    /// <summary>
    /// The sound plays in all three cases. A vibration needs both the player's setting switched on
    /// and a type other than None.
    /// </summary>
    [Theory]
    [InlineData(true, HapticType.LightImpact, 1)]
    [InlineData(false, HapticType.LightImpact, 0)]
    [InlineData(true, HapticType.None, 0)]
    public void Vibration_follows_the_sound_only_while_the_player_allows_it(bool vibration, HapticType type, int haptics)
    {
        KitServices.Statistics.IsVibrationEnabled = vibration;
        var player = Player(UiSoundTriggerType.None);
        player.vibrationType = type;
        player.Play();
        Assert.Single(KitServices.Sounds.Played);
        Assert.Equal(haptics, KitServices.Haptics.Calls.Count);
        // This passes by itself when there are no calls, so the count above is what covers the two
        // silent cases.
        Assert.All(KitServices.Haptics.Calls, call => Assert.Equal((HapticPreset.LightImpact, false), call));
    }

    [Fact]
    public void Presets_play_their_sound_and_missing_ones_fail_with_their_messages()
    {
        KitServices.SoundSettings.tapticPresets["Close"] = new UiSoundSettings.TapticPreset
        {
            sound = "Whoosh01Close",
            clip = KitServices.Clip("whoosh"),
            vibrationType = HapticType.Selection,
        };
        // The helper's own Click01 and "button" clip must be ignored once the type is Preset; only
        // the preset's values may appear below.
        var player = Player(UiSoundTriggerType.None);
        player.uiType = UiSoundPlayer.UiType.Preset;
        player.presetId = "Close";
        player.Play();
        Assert.Equal(["Whoosh01Close"], KitServices.Sounds.Played);
        Assert.Equal("whoosh", KitServices.Sounds.ClipOf("Whoosh01Close")!.Name);
        Assert.Equal([(HapticPreset.Selection, false)], KitServices.Haptics.Calls);
        Assert.Equal(["Close"], UiSoundSettings.GetTapticPresetsKey());

        // Close is the only preset present, so the default id is missing too. It has a message of
        // its own, different from that of other missing keys.
        player.presetId = UiSoundSettings.DefaultPresetId;
        var missingDefault = Assert.ThrowsAny<Exception>(player.Play);
        Assert.Equal("Please copy UiSoundSettings file from UiKitPlugin/Runtime/ResourcesData to Assets/Resources", missingDefault.Message);
        var missing = Assert.ThrowsAny<Exception>(() => UiSoundSettings.PlayTapticPreset("Open"));
        Assert.Equal("Key Open doesn't exists in UiSoundSettings", missing.Message);
        // The one sound is the earlier preset's: the failed calls threw without playing anything.
        Assert.Single(KitServices.Sounds.Played);
    }

    [Fact]
    public void A_screen_sound_registers_its_clip_once_and_plays_its_key()
    {
        var settings = new SoundSettings { soundKey = "Star02", soundClip = KitServices.Clip("star") };
        settings.Play();
        // The key is already registered, so it plays again but the second clip is not taken.
        new SoundSettings { soundKey = "Star02", soundClip = KitServices.Clip("other") }.Play();
        Assert.Equal(["Star02", "Star02"], KitServices.Sounds.Played);
        Assert.Equal("star", KitServices.Sounds.ClipOf("Star02")!.Name);
    }
}
