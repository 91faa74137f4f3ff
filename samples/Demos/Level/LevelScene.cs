/*
 * Builds the playable level scene: the level with its services, a caption plate at the top, a row
 * of two buttons at the bottom, and the LevelDriver that runs it all. Templates is handed to
 * DemoLevel.Create, which calls it before the asset loader registers, so the effects and the miss
 * marker are known by then. After Build returns, control lies with the driver's frames and the two
 * button handlers.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Input;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Particles;

namespace BrindleHollow.Demos.Level;

/// <summary>
/// The find-the-items level on each shipped stage in turn: tap the items of the current sub-stage, miss to see the
/// marker, ask for a hint, or go on to the next stage. The level and its services are set up as start-up would.
/// </summary>
internal static class LevelScene
{
    public const string Name = "Level";

    public static void Build(Scene scene)
    {
        var demo = DemoLevel.Create(scene, "Level", Templates);
        var level = demo.Level;

        var screen = ScreenCanvas.Create(scene, "Level HUD");
        var caption = screen.Child("Caption");
        caption.Get<UiRect>()!.Place(new Vector2(0.5f, 1), new Vector2(1000, 110), new Vector2(0, -30), new Vector2(0.5f, 1));
        var plate = caption.Add<Image>();
        plate.VectorSprite = Art.Panel;
        plate.Type = ImageType.Sliced;
        var words = caption.Child("Words");
        // Insets the text by 30 at the sides and 10 above and below, so it stays off the plate's
        // edge.
        words.Get<UiRect>()!.Fill(30, 10, 30, 10);
        var label = words.Add<Label>();
        label.Style = TextStyles.Body with { Horizontal = Engine.Text.HorizontalAlignment.Center };

        var buttons = screen.Child("Buttons");
        // LevelDriver ignores touches that begin in the bottom 16% of the screen to keep this
        // row's taps from the stage; if the row grows or moves up, its ButtonsBand has to follow.
        buttons.Get<UiRect>()!.Place(new Vector2(0.5f, 0), new Vector2(1000, Controls.ButtonHeight), new Vector2(0, 40), new Vector2(0.5f, 0));
        var row = buttons.Add<HorizontalLayoutGroup>();
        row.Spacing = 40;
        row.ChildForceExpandWidth = true;
        var hint = buttons.Button("Hint", ButtonColor.Orange, Icons.Hint);
        var next = buttons.Button("Next", ButtonColor.Green, Icons.Play);

        var driver = demo.Services.Add<LevelDriver>();
        // Starts the first stage at once and writes to the label, so the caption has to exist by
        // now.
        driver.Setup(level, demo.Events, demo.Updater, demo.Touch, label);
        hint.Clicked += () => level.UseBooster(BoosterType.Hint);
        // The same method the driver calls after a finish; it cancels that pending call itself, so
        // a tap advances one stage only.
        next.Clicked += driver.NextStage;
    }

    // The effect and marker templates a level loads, registered under the names the shipped asset map gives them.
    private static void Templates(AssetsStorage storage)
    {
        // The storages get only key and guid; the objects themselves are registered below under
        // resource paths.
        Add(storage.ParticleSystemsStorage, VfxKeys.VFX_Hint, "1e5d3f7c85b36dae1b4f5a6c7d8e9fa5");
        Add(storage.ParticleSystemsStorage, VfxKeys.VFX_Collect_Item, "6f8a4b2d96c47ebf2c5a6b7d8e9fa0b6");
        Add(storage.CommonTemplatesStorage, CommonTemplateType.MissClickView, "9a4c2e6b74a25c9d0a3e4f5b6c7d8e94");
        var sparkle = Resources.Load<Sprite>("art/level/sparkle");
        // The hint loops, with about 15 sparkles alive at a time (14 a second, each living 1.1 s).
        // The collect effect is a single burst of about 18 (90 a second for 0.2 s).
        Resources.Register("level/hint_effect", Effect("Hint", sparkle, loop: true, rate: 14, speed: 1.1f, size: 0.55f, lifetime: 1.1f));
        Resources.Register("level/collect_effect", Effect("Collect", sparkle, loop: false, rate: 90, speed: 4.5f, size: 0.7f, lifetime: 0.6f));

        var marker = new SceneObject("Miss marker");
        var view = marker.Add<MissClickView>();
        var picture = marker.Add<SpriteRenderer>();
        picture.Sprite = Resources.Load<Sprite>("art/level/miss");
        // Ten below the effects' 960, so the marker sorts under the sparkles.
        picture.SortingOrder = 950;
        marker.LocalScale = new Vector3(1.4f);
        view.animator = marker.Add<Animator>();
        Resources.Register("level/miss_marker", marker);
    }

    /// <summary>
    /// Leaves an existing entry alone, so a reference already in the storage wins and building the
    /// scene again adds no duplicate key.
    /// </summary>
    private static void Add(ParticleSystemsStorage storage, string key, string guid)
    {
        if (!storage.TryGetAssetReference(key, out _))
            storage.references.Add(new() { key = key, value = new AssetReference(guid) });
    }

    /// <summary>
    /// Same rule as the overload above, for the storage keyed by template type instead of by
    /// string.
    /// </summary>
    private static void Add(CommonTemplatesStorage storage, CommonTemplateType key, string guid)
    {
        if (!storage.TryGetAssetReference(key, out _))
            storage.references.Add(new() { key = key, value = new AssetReference(guid) });
    }

    /// <summary>
    /// Makes a particle template that stays still until something plays it, with the system set as
    /// the root of its wrapper.
    /// </summary>
    private static SceneObject Effect(string name, Sprite sprite, bool loop, float rate, float speed, float size, float lifetime)
    {
        var effect = new SceneObject(name);
        var system = effect.Add<ParticleSystem>();
        system.PlayOnEnable = false;
        system.Loop = loop;
        system.Duration = loop ? 1 : 0.2f;
        system.RateOverTime = rate;
        system.StartSpeed = speed;
        system.StartSize = size;
        system.StartLifetime = lifetime;
        system.Sprite = sprite;
        system.SortingOrder = 960;
        // Each particle shrinks from full size to nothing over its life, so it doesn't pop out at
        // the end.
        system.SizeOverLifetime = Curve.Linear(0, 1, 1, 0);
        effect.Add<ParticleSystemWrapper>().rootSystem = system;
        return effect;
    }
}
