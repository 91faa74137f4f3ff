/*
 * Builds a level's wash materials, sparkle effects and miss marker in code and puts them into the
 * shared Resources store under fixed names. Register drives it: it registers one material per
 * wash, loads a single sparkle sprite and hands it to Hint, Burst and Trail. Those three start
 * from the common settings made in System and then override what differs. Marker's result is
 * registered last, so its presence stands for the whole set.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Level.Input;
using BrindleHollow.Game.Services.Particles;

namespace BrindleHollow.Content.Level;

/// <summary>
/// The pieces a level loads by name: its six sparkle effects, the miss marker and the six background washes. They
/// are kept once, before the asset data that names them is read.
/// </summary>
public static class LevelAssets
{
    /// <summary>
    /// Besides naming the marker, this is the key Register looks up to learn whether its work is
    /// already done.
    /// </summary>
    public const string MissMarker = "level/miss_marker";

    /// <summary>The asset name of each effect key.</summary>
    public static readonly IReadOnlyDictionary<string, string> Effects = new Dictionary<string, string>
    {
        [VfxKeys.VFX_Hint] = "level/hint_effect",
        [VfxKeys.VFX_Collect_Item] = "level/collect_effect",
        [VfxKeys.VFX_Get_Key] = "level/get_key_effect",
        [VfxKeys.FX_Glitter_Burst] = "level/glitter_burst",
        [VfxKeys.VFX_CombometerCollect] = "level/combometer_collect",
        [VfxKeys.FX_Glitter_Burst_Hammer_Flying] = "level/glitter_trail",
    };

    /// <summary>The tint of each background wash: pale enough that the stages' dark outlines stay the strongest line.</summary>
    public static readonly IReadOnlyDictionary<string, Color> Washes = new Dictionary<string, Color>
    {
        ["level/palette_blue"] = Color.FromHex("#E3F1FB"),
        ["level/palette_green"] = Color.FromHex("#E8F5DC"),
        ["level/palette_orange"] = Color.FromHex("#FDEBD6"),
        ["level/palette_purple"] = Color.FromHex("#EEE6FA"),
        ["level/palette_yellow"] = Color.FromHex("#FFF6D2"),
        ["level/palette_dark_purple"] = Color.FromHex("#DCD3EC"),
    };

    /// <summary>
    /// Callable more than once: a repeat call returns at the first check. The sparkle and miss
    /// sprites must be loadable by the time it runs.
    /// </summary>
    public static void Register()
    {
        // The marker is the last thing registered below, so finding it means an earlier call
        // reached the end. Keep it last: registered sooner, it would make a half-finished set look
        // complete.
        if (Resources.Contains(MissMarker))
            return;
        // The dictionary key serves both as the material's own name and as the name it is loaded
        // by; the tint is the one thing that differs between washes.
        foreach (var (name, tint) in Washes)
            Resources.Register(name, new Material(Material.SpriteShader, name) { Color = tint });
        var sparkle = Resources.Load<Sprite>("art/level/sparkle");
        // The names are read back from Effects rather than typed again, so a key missing from that
        // table throws here instead of leaving an effect unregistered.
        Resources.Register(Effects[VfxKeys.VFX_Hint], Hint(sparkle));
        Resources.Register(Effects[VfxKeys.VFX_Collect_Item], Burst("Collect", sparkle, 18, Palette.Gold, Palette.Cream, 4.5f, 0.7f));
        Resources.Register(Effects[VfxKeys.VFX_Get_Key], Burst("Get key", sparkle, 30, Palette.Gold, Palette.Orange, 6f, 0.9f));
        Resources.Register(Effects[VfxKeys.FX_Glitter_Burst], Burst("Glitter burst", sparkle, 40, Palette.Purple, Palette.Blue, 5f, 0.6f));
        Resources.Register(Effects[VfxKeys.VFX_CombometerCollect], Burst("Combometer collect", sparkle, 12, Palette.Green, Palette.Gold, 3f, 0.5f));
        Resources.Register(Effects[VfxKeys.FX_Glitter_Burst_Hammer_Flying], Trail(sparkle));
        Resources.Register(MissMarker, Marker());
    }

    // A slow ring of sparkles rising around the hinted item, for as long as the hint lasts.
    private static SceneObject Hint(Sprite sparkle)
    {
        var system = System("Hint", sparkle, out var effect);
        system.Loop = true;
        system.Duration = 1;
        // At 14 a second and lives of 0.8 to 1.2 seconds, roughly 11 to 17 sparkles are alive once
        // the ring has filled.
        system.RateOverTime = 14;
        system.StartSpeed = ValueRange.Between(0.6f, 1.2f);
        system.StartLifetime = ValueRange.Between(0.8f, 1.2f);
        system.StartColor = ColorRange.Between(Palette.Gold, Palette.Cream);
        system.Shape.Kind = ParticleShapeKind.Circle;
        system.Shape.Radius = 0.8f;
        return effect;
    }

    // One burst thrown out on all sides, shrinking and fading as it falls a little.
    private static SceneObject Burst(string name, Sprite sparkle, int count, Color from, Color to, float speed, float size)
    {
        var system = System(name, sparkle, out var effect);
        system.Loop = false;
        system.Duration = 0.3f;
        system.RateOverTime = 0;
        // The steady rate is zero, so this burst at time 0 is the sole source of sparkles and
        // count is the number thrown.
        system.AddBurst(0, count);
        // Speed and size are upper limits; the lower ends are half the speed and 60% of the size.
        // Collect, with 4.5 and 0.7, gets speeds of 2.25 to 4.5 and sizes of 0.42 to 0.7.
        system.StartSpeed = ValueRange.Between(speed * 0.5f, speed);
        system.StartSize = ValueRange.Between(size * 0.6f, size);
        system.StartLifetime = ValueRange.Between(0.4f, 0.7f);
        system.StartColor = ColorRange.Between(from, to);
        system.GravityModifier = 0.4f;
        system.Shape.Kind = ParticleShapeKind.Sphere;
        system.Shape.Radius = 0.2f;
        return effect;
    }

    // Glitter left behind in the world while its owner flies across the screen.
    private static SceneObject Trail(Sprite sparkle)
    {
        var system = System("Glitter trail", sparkle, out var effect);
        system.Loop = true;
        system.Duration = 1;
        system.RateOverTime = 40;
        // In local space the sparkles already emitted would move along with the owner and no trail
        // would form.
        system.SimulationSpace = ParticleSpace.World;
        system.StartSpeed = ValueRange.Between(0.2f, 0.8f);
        system.StartSize = ValueRange.Between(0.25f, 0.5f);
        system.StartLifetime = ValueRange.Between(0.3f, 0.6f);
        system.StartColor = ColorRange.Between(Palette.Gold, Palette.Purple);
        system.Shape.Kind = ParticleShapeKind.Sphere;
        system.Shape.Radius = 0.15f;
        return effect;
    }

    /// <summary>
    /// Common ground of the six effects. The caller tunes the returned system, overriding defaults
    /// such as the start size, and passes on the object from the out parameter for registering.
    /// </summary>
    private static ParticleSystem System(string name, Sprite sparkle, out SceneObject effect)
    {
        effect = new SceneObject(name);
        var system = effect.Add<ParticleSystem>();
        // The object is a template kept in Resources, so being enabled must not set it off;
        // playing has to be started explicitly.
        system.PlayOnEnable = false;
        system.Sprite = sparkle;
        // Ten above the miss marker's 950, so sparkles sort over the marker where the two meet.
        system.SortingOrder = 960;
        system.StartSize = ValueRange.Between(0.35f, 0.6f);
        system.StartRotation = ValueRange.Between(0, 360);
        system.SizeOverLifetime = Curve.Linear(0, 1, 1, 0);
        // Both colour keys are white, which leaves each effect's own start colour untouched.
        // Opacity holds at full for the first 60% of a sparkle's life and then falls to zero.
        system.ColorOverLifetime = new Gradient([new(Color.White, 0), new(Color.White, 1)], [new(1, 0), new(1, 0.6f), new(0, 1)]);
        effect.Add<ParticleSystemWrapper>().rootSystem = system;
        return system;
    }

    /// <summary>
    /// View, picture and animator share one object, and the view is handed its animator here.
    /// </summary>
    private static SceneObject Marker()
    {
        var marker = new SceneObject("Miss marker");
        var view = marker.Add<MissClickView>();
        var picture = marker.Add<SpriteRenderer>();
        picture.Sprite = Resources.Load<Sprite>("art/level/miss");
        picture.SortingOrder = 950;
        marker.LocalScale = new Vector3(1.4f);
        view.animator = marker.Add<Animator>();
        return marker;
    }
}
