using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Bases;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Game.Flow;

/// <summary>
/// The boot scene's loader cover: shows the kit's loader as soon as it is created and tells when the cover is gone.
/// When start-up cannot finish, it puts its message up in place of the loading beads, naming the log.
/// </summary>
public sealed class CustomLoaderScreen : Component
{
    public const string FailureWithoutLog = "Nothing of yours was deleted. The game's log tells what went wrong.";
    public const string FailureWithLog = "Nothing of yours was deleted. What went wrong is written in:";

    public LoaderScreen? loaderScreen;

    /// <summary>What shows that something is loading; hidden with the message up.</summary>
    public SceneObject? loadingIndicator;

    /// <summary>The hidden message that start-up could not finish; its transition, when it has one, brings it in.</summary>
    public SceneObject? failureMessage;

    /// <summary>The words of the message under its headline.</summary>
    public Label? failureDetails;

    /// <summary>The line of the message that names the log file; hidden when there is none.</summary>
    public Label? failureLogFile;

    [NotCopied]
    private LoaderScreen? subscribed;

    /// <summary>Raised once the cover has faded out.</summary>
    public event Action<CustomLoaderScreen>? OnHidden;

    /// <summary>Fades the cover out; <see cref="OnHidden"/> follows.</summary>
    public void Hide() => loaderScreen?.Hide();

    /// <summary>Whether the message that start-up could not finish is up.</summary>
    public bool IsFailureShown => failureMessage is { ActiveSelf: true };

    /// <summary>Puts up the message that start-up could not finish, naming <paramref name="logFile"/> when it is known.</summary>
    public void ShowFailure(string? logFile)
    {
        if (failureMessage == null || IsFailureShown)
            return;
        var named = !string.IsNullOrEmpty(logFile);
        if (failureDetails != null)
            failureDetails.Text = named ? FailureWithLog : FailureWithoutLog;
        if (failureLogFile != null)
        {
            failureLogFile.Text = logFile ?? "";
            failureLogFile.Owner.SetActive(named);
        }
        loadingIndicator?.SetActive(false);
        failureMessage.SiblingIndex = int.MaxValue;
        failureMessage.SetActive(true);
        failureMessage.Get<UiItemTransition>()?.PlayShowTransition();
    }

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
