using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Meshes;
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

    /// <summary>
    /// The clouds that sit over a closed location of about <paramref name="radius"/> units: a bank of soft low-poly
    /// puffs, white above and shaded below, with a few wisps drifting among them, thick from the start.
    /// </summary>
    public static SceneObject Clouds(float radius)
    {
        var clouds = new SceneObject("Clouds");
        var bank = clouds.Add<CloudBank>();
        // One puff in the middle and two rings round it, each a heap of faceted balls of its own shape.
        var places = new List<Vector3> { new(0, 3.4f, 0) };
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5 + 0.3f;
            places.Add(new Vector3(MathF.Cos(a) * radius * 0.45f, 2.9f + i % 2 * 0.6f, MathF.Sin(a) * radius * 0.45f));
        }
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            places.Add(new Vector3(MathF.Cos(a) * radius * 0.9f, 2.2f + i % 3 * 0.4f, MathF.Sin(a) * radius * 0.9f));
        }
        for (var i = 0; i < places.Count; i++)
        {
            var puff = new SceneObject($"Puff{i + 1}");
            puff.SetParent(clouds, keepWorldPose: false);
            puff.LocalPosition = places[i];
            puff.LocalEulerAngles = new Vector3(0, i * 47, 0);
            puff.Add<ModelRenderer>().Mesh = Puff(i, i == 0 ? 1.1f : 1);
            bank.puffs.Add(puff);
        }

        var wisps = new SceneObject("Wisps");
        wisps.SetParent(clouds, keepWorldPose: false);
        wisps.LocalPosition = new Vector3(0, 4.2f, 0);
        wisps.LocalEulerAngles = new Vector3(-90, 0, 0);
        var drift = wisps.Add<ParticleSystem>();
        drift.Prewarm = true;
        drift.Duration = 8;
        drift.RateOverTime = 2.5f;
        drift.MaxParticles = 30;
        drift.StartLifetime = new ValueRange(6, 8);
        drift.StartSpeed = new ValueRange(0.05f, 0.2f);
        drift.StartSize = new ValueRange(2.5f, 4);
        drift.Shape.Kind = ParticleShapeKind.Circle;
        drift.Shape.Radius = radius * 0.8f;
        drift.SizeOverLifetime = Curve.EaseInOut(0, 0.7f, 0.5f, 1).Key(1, 0.8f);
        drift.ColorOverLifetime = new Gradient
        {
            ColorKeys = [new ColorKey(Color.White, 0), new ColorKey(Color.FromHex("#EEF4FB"), 1)],
            AlphaKeys = [new AlphaKey(0, 0), new AlphaKey(0.7f, 0.2f), new AlphaKey(0.7f, 0.8f), new AlphaKey(0, 1)],
        };
        drift.Sprite = Resources.Load<Sprite>("art/fx/puff.svg");
        bank.wisps = drift;
        return clouds;
    }

    private static readonly Color32 CloudWhite = Color32.FromHex("#FFFFFF");
    private static readonly Color32 CloudLight = Color32.FromHex("#F4F8FD");
    private static readonly Color32 CloudShade = Color32.FromHex("#D6E2F0");

    // A heap of four or five faceted balls on a flat shaded base, the sizes varied by the puff's number.
    private static Mesh Puff(int index, float size)
    {
        var mesh = new MeshBuilder();
        var s = Matrix4x4.CreateScale(size);
        var wobble = 0.15f * (index % 3);
        mesh.Sphere(1.9f, 8, 4, CloudShade, Matrix4x4.CreateScale(1.25f, 0.45f, 1.1f) * Matrix4x4.CreateTranslation(0, -0.35f, 0) * s);
        mesh.Sphere(1.7f + wobble, 8, 5, CloudWhite, Matrix4x4.CreateScale(1, 0.85f, 1) * Matrix4x4.CreateTranslation(0, 0.55f, 0) * s);
        mesh.Sphere(1.25f, 7, 4, CloudLight, Matrix4x4.CreateScale(1, 0.85f, 1) * Matrix4x4.CreateTranslation(-1.5f, 0.15f, 0.3f) * s);
        mesh.Sphere(1.35f - wobble, 7, 4, CloudLight, Matrix4x4.CreateScale(1, 0.85f, 1) * Matrix4x4.CreateTranslation(1.55f, 0.2f, -0.2f) * s);
        if (index % 2 == 0)
            mesh.Sphere(1.0f, 7, 4, CloudWhite, Matrix4x4.CreateTranslation(0.5f, 1.4f, 0.6f) * s);
        else
            mesh.Sphere(0.95f, 7, 4, CloudWhite, Matrix4x4.CreateTranslation(-0.6f, 1.3f, -0.5f) * s);
        return mesh.ToMesh($"CloudPuff{index + 1}");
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
