using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Kit.Builder.CameraRig;

/// <summary>Reaches the rig root of the builder camera, building it the first time it is asked for.</summary>
public static class CameraExtension
{
    public static CameraShakesContainer GetOrAddShakesContainer(this Camera camera)
    {
        var container = camera.Owner.GetOrAdd<CameraShakesContainer>();
        container.BuildRig();
        return container;
    }
}
