using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Ui.Bases;

namespace BrindleHollow.Game.Flow;

/// <summary>The boot scene's loader cover: shows the kit's loader as soon as it is created and tells when the cover is gone.</summary>
public sealed class CustomLoaderScreen : Component
{
    public LoaderScreen? loaderScreen;

    [NotCopied]
    private LoaderScreen? subscribed;

    /// <summary>Raised once the cover has faded out.</summary>
    public event Action<CustomLoaderScreen>? OnHidden;

    /// <summary>Fades the cover out; <see cref="OnHidden"/> follows.</summary>
    public void Hide() => loaderScreen?.Hide();

    protected override void OnCreated()
    {
        if (loaderScreen == null)
            return;
        subscribed = loaderScreen;
        subscribed.OnLoaderHide += LoaderHidden;
        subscribed.Show();
    }

    protected override void OnDestroyed()
    {
        if (subscribed != null)
            subscribed.OnLoaderHide -= LoaderHidden;
        subscribed = null;
    }

    private void LoaderHidden() => OnHidden?.Invoke(this);
}
