using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Content.Builder;

/// <summary>
/// The village's effects: the spot that marks a building about to be built, the burst of a switched look, the
/// confetti of a bought building, the puff where a lock goes, and the clouds over a closed location.
/// </summary>
public static class TownEffects
{
    public const string Spot = "builder/vfx/spot";
    public const string Switch = "builder/vfx/switch";
    public const string Get = "builder/vfx/get";
    public const string Unlock = "builder/vfx/unlock";

    /// <summary>The anchor shape of a building's effects.</summary>
    public const string BuildingShape = "building";

    /// <summary>Keeps the four effect templates under their names, and the building effects by moment, once for the run.</summary>
    public static void Register()
    {
        if (Resources.Contains(Spot))
            return;
        var sparkle = Resources.Load<Sprite>("art/level/sparkle");
        var puff = Resources.Load<Sprite>("art/fx/puff.svg");
        Resources.Register(Spot, SpotEffect(sparkle));
        Resources.Register(Switch, Burst("Switch", sparkle, 26, Palette.Gold, Palette.Cream, 4, 0.6f, 1.5f));
        Resources.Register(Get, Burst("Get", sparkle, 60, Palette.Red, Palette.Blue, 7, 1.1f, 2.5f));
        Resources.Register(Unlock, Burst("Unlock", puff, 30, Palette.Cream, Color.White, 5, 1.2f, 3));
        Resources.Register(nameof(BuilderVfxData), new BuilderVfxData
        {
            vfx =
            {
                [BuildingShape] = new()
                {
                    [ItemGroupVfxType.Spot] = Resources.Load<SceneObject>(Spot),
                    [ItemGroupVfxType.Switch] = Resources.Load<SceneObject>(Switch),
                    [ItemGroupVfxType.Get] = Resources.Load<SceneObject>(Get),
                },
            },
        });
    }

    /// <summary>The clouds that sit over a closed location of about <paramref name="radius"/> units, thick from the start.</summary>
    public static SceneObject Clouds(float radius)
    {
        var clouds = new SceneObject("Clouds");
        clouds.LocalPosition = new Vector3(0, 5.5f, 0);
        clouds.LocalEulerAngles = new Vector3(-90, 0, 0);
        var puffs = clouds.Add<ParticleSystem>();
        puffs.Prewarm = true;
        puffs.Duration = 8;
        puffs.RateOverTime = 9;
        puffs.MaxParticles = 90;
        puffs.StartLifetime = new ValueRange(7, 9);
        puffs.StartSpeed = new ValueRange(0.05f, 0.25f);
        puffs.StartSize = new ValueRange(5, 8);
        puffs.Shape.Kind = ParticleShapeKind.Circle;
        puffs.Shape.Radius = radius;
        puffs.SizeOverLifetime = Curve.EaseInOut(0, 0.7f, 0.5f, 1).Key(1, 0.8f);
        puffs.ColorOverLifetime = new Gradient
        {
            ColorKeys = [new ColorKey(Color.White, 0), new ColorKey(Color.FromHex("#EEF4FB"), 1)],
            AlphaKeys = [new AlphaKey(0, 0), new AlphaKey(0.95f, 0.15f), new AlphaKey(0.95f, 0.85f), new AlphaKey(0, 1)],
        };
        puffs.Sprite = Resources.Load<Sprite>("art/fx/puff.svg");
        return clouds;
    }

    // A slow ring of sparkles rising where a building will stand, for as long as it is shown.
    private static SceneObject SpotEffect(Sprite sparkle)
    {
        var spot = new SceneObject("Spot");
        spot.LocalEulerAngles = new Vector3(-90, 0, 0);
        var ring = spot.Add<ParticleSystem>();
        ring.RateOverTime = 14;
        ring.StartLifetime = new ValueRange(1.2f, 1.8f);
        ring.StartSpeed = new ValueRange(1.2f, 2.2f);
        ring.StartSize = new ValueRange(0.3f, 0.6f);
        ring.Shape.Kind = ParticleShapeKind.Circle;
        ring.Shape.Radius = 2.4f;
        ring.Shape.FromSurface = true;
        ring.StartColor = ColorRange.Between(Palette.Gold, Palette.Cream);
        ring.SizeOverLifetime = Curve.Linear(0, 1, 1, 0.2f);
        ring.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0));
        ring.Sprite = sparkle;
        return spot;
    }

    private static SceneObject Burst(string name, Sprite sprite, int count, Color from, Color to, float speed, float lifetime, float size)
    {
        var burst = new SceneObject(name);
        burst.LocalPosition = new Vector3(0, 1.5f, 0);
        var system = burst.Add<ParticleSystem>();
        system.Loop = false;
        system.Duration = lifetime;
        system.RateOverTime = 0;
        system.AddBurst(0, count);
        system.StartLifetime = new ValueRange(lifetime * 0.7f, lifetime);
        system.StartSpeed = new ValueRange(speed * 0.5f, speed);
        system.StartSize = new ValueRange(size * 0.2f, size * 0.4f);
        system.GravityModifier = 0.4f;
        system.Shape.Kind = ParticleShapeKind.Sphere;
        system.Shape.Radius = 0.8f;
        system.StartColor = ColorRange.Between(from, to);
        system.SizeOverLifetime = Curve.Linear(0, 1, 1, 0.3f);
        system.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0));
        system.Sprite = sprite;
        return burst;
    }
}
