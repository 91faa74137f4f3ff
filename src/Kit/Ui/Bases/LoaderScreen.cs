/*
 * Covers the screen with a splash picture and a black backdrop, then fades both away. Show
 * activates the images, loads the texture through SplashHelper and sizes the layout elements; Hide
 * fades and ends in CompleteHide, which deactivates the images and raises OnLoaderHide. The
 * texture stays loaded until the component is destroyed.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Device.Splash;

namespace BrindleHollow.Kit.Ui.Bases;

/// <summary>The start-up cover: the launch picture over a black backdrop, faded out together when start-up is done.</summary>
public class LoaderScreen : Component
{
    public RawImage? loaderImage;
    public RawImage? backImage;
    public float fadeDuration = 0.4f;
    public Curve? fadeCurve;
    public LayoutElement? loaderLayoutElement;
    public LayoutElement? backLayoutElement;

    [NotCopied]
    private ISplashHelper? splashHelper;

    public event Action? OnLoaderHide;

    /// <summary>The splash source; a new <see cref="SplashHelper"/> unless one was given.</summary>
    public ISplashHelper SplashHelper
    {
        // Created on first read, so a custom helper has to be set before Show for it to supply the
        // splash.
        get => splashHelper ??= new SplashHelper();
        set => splashHelper = value;
    }

    public virtual void Show()
    {
        if (loaderImage != null)
        {
            loaderImage.Owner.SetActive(true);
            var texture = SplashHelper.LoadSplash();
            loaderImage.Texture = texture;
            // Resets the tint that an earlier Hide faded, so the picture is visible when shown
            // again.
            loaderImage.Color = Color.White;
            // Without a texture the layout keeps its previous preferred size.
            if (texture != null && loaderLayoutElement != null)
            {
                var size = SplashHelper.SplashSize;
                loaderLayoutElement.PreferredWidth = size.X;
                loaderLayoutElement.PreferredHeight = size.Y;
                loaderLayoutElement.Changed();
            }
        }
        if (backImage != null)
        {
            backImage.Owner.SetActive(true);
            backImage.Color = Color.Black;
        }
        if (backLayoutElement != null)
        {
            // The screen size is sampled once per Show; a later resize is not followed here.
            backLayoutElement.PreferredWidth = Screen.Width;
            backLayoutElement.PreferredHeight = Screen.Height;
            backLayoutElement.Changed();
        }
    }

    public virtual void Hide()
    {
        // With no picture or no fade time the hide finishes at once, and OnLoaderHide is raised
        // before this method returns.
        if (fadeDuration <= float.Epsilon || loaderImage == null)
        {
            CompleteHide();
            return;
        }
        if (backImage != null)
            Ease(backImage.FadeColorTo(0, fadeDuration));
        // Only the picture's tween carries the completion; the backdrop fades over the same
        // duration and needs none of its own.
        Ease(loaderImage.FadeColorTo(0, fadeDuration)).OnComplete(CompleteHide);
    }

    protected override void OnDestroyed() => SplashHelper.UnloadSplash(loaderImage?.Texture);

    private Tween Ease(Tween tween) => fadeCurve != null ? tween.SetEase(fadeCurve.Evaluate) : tween;

    private void CompleteHide()
    {
        backImage?.Owner.SetActive(false);
        loaderImage?.Owner.SetActive(false);
        OnLoaderHide?.Invoke();
    }
}
