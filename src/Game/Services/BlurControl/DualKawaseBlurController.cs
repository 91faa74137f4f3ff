using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Game.Effects.Blur.DualKawase;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.CameraEvents;
using BrindleHollow.Game.Services.Tweening;

namespace BrindleHollow.Game.Services.BlurControl;

/// <summary>
/// Follows the camera events' blur flag on the camera's dual Kawase blur: switches it on and fades it in, or fades
/// it out and switches it off; a forced change switches at once. A new fade starts from the current strength, so
/// reversing one midway is smooth.
/// </summary>
public sealed class DualKawaseBlurController : Component
{
    public DualKawaseBlurPostEffect? targetBlur;
    public TweenSettings showSettings = new();
    public TweenSettings hideSettings = new();

    private ICameraEventsService? cameraEvents;

    protected override void OnCreated()
    {
        var blur = targetBlur ??= Get<DualKawaseBlurPostEffect>();
        if (blur == null)
            return;
        blur.IsActive = false;
        cameraEvents = CachedServices.CameraEvents;
        SetIsEnabled(cameraEvents?.IsBlurEnabled ?? false, isForced: true);
        if (cameraEvents != null)
            cameraEvents.OnBlurStateChanged += SetIsEnabled;
    }

    protected override void OnDestroyed()
    {
        Tween.Kill(this);
        if (cameraEvents != null)
            cameraEvents.OnBlurStateChanged -= SetIsEnabled;
    }

    private void SetIsEnabled(bool isEnabled, bool isForced)
    {
        if (isEnabled)
            Show(isForced);
        else
            Hide(isForced);
    }

    private void Show(bool isForced)
    {
        var blur = targetBlur!;
        Tween.Kill(this);
        blur.IsActive = true;
        if (isForced)
            blur.Affect = 1;
        else
            AffectTween(1, showSettings, null);
    }

    private void Hide(bool isForced)
    {
        var blur = targetBlur!;
        Tween.Kill(this);
        if (!isForced)
        {
            AffectTween(0, hideSettings, () => blur.IsActive = false);
            return;
        }
        blur.Affect = 0;
        blur.IsActive = false;
    }

    // The sharp frame is mixed in only while a fade runs; a killed fade leaves the mixing on until the next one ends.
    private void AffectTween(float target, TweenSettings settings, Action? completed)
    {
        var blur = targetBlur!;
        blur.IsAffectEnabled = true;
        Tween.To(() => blur.Affect, value => blur.Affect = value, target, settings.Duration)
            .SetAs(settings.Parameters)
            .SetTarget(this)
            .OnComplete(() =>
            {
                blur.IsAffectEnabled = false;
                completed?.Invoke();
            });
    }
}
