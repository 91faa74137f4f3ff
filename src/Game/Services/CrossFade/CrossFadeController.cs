using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Services.Tweening;

namespace BrindleHollow.Game.Services.CrossFade;

/// <summary>
/// Does the cross-fade's work on the fade overlay: an image that covers the screen and catches input while up, a
/// loader on it, and a camera that is on only while the cover is up, clearing to the image's colour. Covering
/// animations are tagged with this controller: each new operation first finishes them at once, their callbacks
/// included. A new cover also first finishes a running uncover, so that its end cannot take the new cover down.
/// </summary>
public sealed class CrossFadeController : Component
{
    private readonly object uncovering = new();

    /// <summary>The full-screen image; its colour is the cover's colour.</summary>
    public Image? TargetImage { get; set; }

    public Camera? TargetCamera { get; set; }

    public TweenSettings FadeInSettings { get; set; } = new() { duration = 0.3f };

    public TweenSettings FadeOutSettings { get; set; } = new() { duration = 0.3f };

    /// <summary>The group that holds the image; its alpha fades the cover.</summary>
    public CanvasGroup? ImageRoot { get; set; }

    /// <summary>The group that holds the loader.</summary>
    public CanvasGroup? LoaderRoot { get; set; }

    /// <summary>Takes the cover down without animation and lets input through.</summary>
    public void Initialize()
    {
        var image = Required(TargetImage, nameof(TargetImage));
        image.CatchesInput = false;
        var camera = Required(TargetCamera, nameof(TargetCamera));
        camera.Enabled = false;
        camera.Background = image.Color;
        Deactivate(Required(ImageRoot, nameof(ImageRoot)));
        Deactivate(Required(LoaderRoot, nameof(LoaderRoot)));
    }

    public void FadeIn(LoaderSettings? loaderSettings, Action? callback)
    {
        var settings = loaderSettings ?? LoaderSettings.Active;
        PrepareCover();
        var parameters = FadeInSettings.Parameters;
        if (settings.IsLoaderNeeded)
            LoaderRoot!.FadeTo(1, FadeInSettings.Duration).SetAs(parameters).SetId(this);
        ImageRoot!.FadeTo(1, FadeInSettings.Duration).SetAs(parameters).SetId(this).OnComplete(callback);
    }

    public void FadeOut(Action? callback)
    {
        StopTagged();
        ImageRoot!.FadeTo(0, FadeOutSettings.Duration).SetAs(FadeOutSettings.Parameters).SetId(uncovering).OnComplete(() =>
        {
            LoaderRoot!.Alpha = 0;
            TakeDown();
            callback?.Invoke();
        });
    }

    public void FadeInOut(LoaderSettings? loaderSettings, Action? inCallback, Action? outCallback)
    {
        StopTagged();
        FadeIn(loaderSettings, () =>
        {
            inCallback?.Invoke();
            FadeOut(outCallback);
        });
    }

    public void FadeInForced(LoaderSettings? loaderSettings)
    {
        var settings = loaderSettings ?? LoaderSettings.Active;
        PrepareCover();
        ImageRoot!.Alpha = 1;
        if (settings.IsLoaderNeeded)
            LoaderRoot!.FadeTo(1, settings.AppearLoaderDuration).SetDelay(settings.AppearLoaderDelay);
    }

    public void FadeOutForced()
    {
        StopTagged();
        var image = Required(TargetImage, nameof(TargetImage));
        image.Color = image.Color with { A = 0 };
        LoaderRoot!.Alpha = 0;
        ImageRoot!.Alpha = 0;
        TakeDown();
    }

    private void StopTagged() => Tween.Kill(this, complete: true);

    private void PrepareCover()
    {
        Tween.Kill(uncovering, complete: true);
        StopTagged();
        var image = Required(TargetImage, nameof(TargetImage));
        image.Color = image.Color with { A = 1 };
        image.CatchesInput = true;
        Required(TargetCamera, nameof(TargetCamera)).Enabled = true;
        Required(ImageRoot, nameof(ImageRoot)).Owner.SetActive(true);
        Required(LoaderRoot, nameof(LoaderRoot)).Owner.SetActive(true);
    }

    private void TakeDown()
    {
        Required(TargetImage, nameof(TargetImage)).CatchesInput = false;
        Required(TargetCamera, nameof(TargetCamera)).Enabled = false;
        ImageRoot!.Owner.SetActive(false);
        LoaderRoot!.Owner.SetActive(false);
    }

    private static void Deactivate(CanvasGroup group)
    {
        group.Owner.SetActive(false);
        group.Alpha = 0;
    }

    private static T Required<T>(T? part, string name)
        where T : class =>
        part ?? throw new InvalidOperationException($"{nameof(CrossFadeController)}.{name} is not set.");
}
