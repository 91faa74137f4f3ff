using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Flow;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Services.Touch;

/// <summary>
/// The UI surface that hands the pointer notices of its scene to the touch service, and switches the referenced
/// event-system object on while touches are locked and off when they are unlocked.
/// </summary>
public sealed class TouchesHandler : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public SceneObject? eventSystem;

    private ITouchService? lockSource;

    public void OnPointerDown(PointerEvent e) => CachedServices.TouchService?.TouchBegan(e.PointerId, e.Position);

    public void OnDrag(PointerEvent e) => CachedServices.TouchService?.TouchMoved(e.PointerId, e.Position);

    public void OnPointerUp(PointerEvent e) => CachedServices.TouchService?.TouchEnded(e.PointerId);

    protected override void OnEnabled()
    {
        ApplicationManager.OnApplicationStarted += OnApplicationStarted;
        ApplicationManager.OnApplicationUnload += OnApplicationUnload;
    }

    protected override void OnDisabled()
    {
        ApplicationManager.OnApplicationStarted -= OnApplicationStarted;
        ApplicationManager.OnApplicationUnload -= OnApplicationUnload;
    }

    // The services exist only once the application has started.
    private void OnApplicationStarted()
    {
        lockSource = CachedServices.TouchService;
        if (lockSource == null)
            return;
        lockSource.OnTouchesLocked += OnTouchesLocked;
        lockSource.OnTouchesUnlocked += OnTouchesUnlocked;
    }

    private void OnApplicationUnload()
    {
        if (lockSource == null)
            return;
        lockSource.OnTouchesLocked -= OnTouchesLocked;
        lockSource.OnTouchesUnlocked -= OnTouchesUnlocked;
        lockSource = null;
    }

    private void OnTouchesLocked() => eventSystem?.SetActive(true);

    private void OnTouchesUnlocked() => eventSystem?.SetActive(false);
}
