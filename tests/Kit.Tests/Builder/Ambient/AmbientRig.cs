using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Builder.Ambient;

/// <summary>
/// A live loop in a fresh player folder with a registered builder service over two locations: Green (open by
/// default) and Dock (closed, with the Inn). Villagers get an animator whose state names the last trigger it took.
/// </summary>
internal sealed class AmbientRig : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brindle-ambient-").FullName;

    public AmbientRig()
    {
        Application.DataFolder = folder;
        KitServices.Reset();
        Resources.Register(nameof(BuilderData), new BuilderData
        {
            itemsUnlockOrder = [new ItemData { id = "Inn", price = 3, variants = [new ItemVariant { variantId = "Tall", unlockType = ItemUnlockType.Hammers }] }],
            locationIds = ["Green", "Dock"],
            locationIdsUnlockedByDefault = ["Green"],
        });
        var host = new SceneObject("BuilderService");
        Service = host.Add<BuilderService>();
        Loop.Scene.Add(host);
        Service.Register(Services.Container, () => { }, (_, status) => throw new InvalidOperationException(status.ToString()));
    }

    public TestLoop Loop { get; } = new();

    public BuilderService Service { get; }

    public BuilderEvents Events => Service.Events;

    public TypedPreferences Prefs => new(Engine.Storage.PreferencesStore.Current);

    /// <summary>Adds <paramref name="root"/> to the live scene, which runs its creation and enabling.</summary>
    public T Place<T>(SceneObject root, T component)
    {
        Loop.Scene.Add(root);
        return component;
    }

    /// <summary>An animator that goes, from any state, to the state named like each cheer or the shot when that trigger is set.</summary>
    public static Animator Animator(SceneObject owner)
    {
        var controller = new AnimatorController();
        controller.State("idle", new Clip("idle", loop: true));
        foreach (var name in (string[])["Best_00", "Best_01", "Best_02", "Shot"])
        {
            controller.State(name, new Clip(name, loop: true));
            controller.FromAny().To(name).OnTrigger(name);
        }
        var animator = owner.Add<Animator>();
        animator.Controller = controller;
        return animator;
    }

    public void Dispose()
    {
        Loop.Dispose();
        // A write of the preferences may still be under way on a pool thread; flushing waits for it.
        Engine.Storage.PreferencesStore.Current.Flush();
        Directory.Delete(folder, recursive: true);
    }
}
