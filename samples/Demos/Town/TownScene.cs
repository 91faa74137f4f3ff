/*
 * Sets up the town with a free camera and drives it from keys, touches and the wheel. Build
 * registers the builder service first, because each location's locked state is read from it, then
 * clones the town, applies those states and attaches FreeCamera. That component keeps one cursor
 * into the location ids and one over the looks, and each frame turns input into camera moves or
 * calls on the town.
 */
using System.Numerics;
using BrindleHollow.Content.Builder;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Demos.Town;

/// <summary>
/// The village on its own with a free camera: drag to pan, the wheel to zoom, Left and Right to fly between the
/// locations' camera poses, Space to change every building's look (its three looks, then its site), U to open the
/// next closed location with its reveal.
/// </summary>
internal static class TownScene
{
    public const string Name = "Town";

    public static void Build(Scene scene)
    {
        var host = scene.Create("BuilderService");
        var service = host.Add<BuilderService>();
        service.Register(Services.Container, () => { }, (_, status) => throw new InvalidOperationException(status.ToString()));

        var town = TownTemplate.Load().Owner.Clone(null, scene).Get<BuilderController>()!;
        foreach (var id in BuilderData.Instance.LocationIds)
        {
            var location = town.FindLocationController(id)!;
            location.InitializeLockedState(!service.UnlockService.IsLocationUnlocked(id));
        }
        town.Owner.Add<FreeCamera>().Town = town;
    }

    /// <summary>Pans, zooms and flies the builder camera, and plays the town's shows by key.</summary>
    private sealed class FreeCamera : Component
    {
        private int location;
        private int look = -1;

        public BuilderController Town { get; set; } = null!;

        private SceneObject Rig => Town.BuilderCamera!.Owner;

        protected override void OnStarted() => NextLook();

        protected override void OnFrame()
        {
            if (GameLoop.Running.Input.WasPressed(Key.Right) || GameLoop.Running.Input.WasPressed(Key.Left))
                FlyTo(GameLoop.Running.Input.WasPressed(Key.Right) ? 1 : -1);
            if (GameLoop.Running.Input.WasPressed(Key.Space))
                NextLook();
            if (GameLoop.Running.Input.WasPressed(Key.U))
                OpenNext();
            foreach (var touch in GameLoop.Running.Input.Touches)
            {
                // The delta is negated so the rig moves against the finger: a delta of (10, 0)
                // shifts it by -0.5 in x. Screen y becomes world z, and the height stays.
                if (touch.Phase == TouchPhase.Moved)
                    Rig.Position += new Vector3(-touch.Delta.X, 0, -touch.Delta.Y) * 0.05f;
            }
            if (GameLoop.Running.Input.Scroll != 0)
                Rig.Position += Rig.Forward * GameLoop.Running.Input.Scroll * 2;
        }

        private void FlyTo(int step)
        {
            var ids = BuilderData.Instance.LocationIds;
            // Adding the length keeps a backward step from going negative: with five ids, (0 - 1 +
            // 5) % 5 = 4.
            location = (location + step + ids.Length) % ids.Length;
            var anchor = Town.FindLocationController(ids[location])!.CameraAnchor;
            // Both tweens below carry the rig as their id, so this stops a flight still under way
            // before the new one starts.
            Tween.Kill(Rig);
            Rig.MoveTo(anchor.Position, 1).SetEase(Ease.InOutSine).SetId(Rig);
            Rig.RotateTo(anchor.Rotation, 1).SetId(Rig);
        }

        private void NextLook()
        {
            // Cycles 0, 1, 2, -1: from -1 it gives 1 % 4 - 1 = 0, from 2 it gives 4 % 4 - 1 = -1.
            // OnStarted thus shows look 0, and a group needs at least three variants for the index
            // below.
            look = (look + 2) % 4 - 1;
            foreach (var group in Town.Owner.FindAllInChildren<ItemGroup>(includeInactive: true))
            {
                foreach (var variant in group.variants)
                    variant.sceneObject?.SetActive(false);
                if (look < 0)
                {
                    group.TryShowVariantImmediately("");
                    continue;
                }
                group.TryShowVariantImmediately(group.variants[look].variantId);
            }
        }

        private void OpenNext()
        {
            var service = BuilderService.Service!;
            foreach (var id in BuilderData.Instance.LocationIds)
            {
                // The return below ends the loop after one unlock, so a press opens the first
                // closed id in list order, or none once all are open.
                if (service.UnlockService.IsLocationUnlocked(id))
                    continue;
                service.UnlockService.UnlockLocation(id);
                service.Events.StartUnlockLocationVisual(id);
                Town.FindLocationController(id)!.GetLockVisual()?.UnlockAnimated();
                return;
            }
        }
    }
}
