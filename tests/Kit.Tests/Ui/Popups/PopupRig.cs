/*
 * Builds bare popup templates in code and registers them with the UI manager of a new UiFixture,
 * so that a test can open real popup classes without stored assets. The constructor adds the
 * settings, unlock, message and no-internet templates. A test then calls Show, which goes through
 * the manager, runs the loop and hands back the popup that became active. Disposing the rig
 * disposes the fixture.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Tests.Support;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Kit.Tests.Ui.Popups;

/// <summary>A live UI manager with bare templates of the kit's common popups, each with the parts it needs.</summary>
internal sealed class PopupRig : IDisposable
{
    /// <summary>
    /// Each callback runs after the standard parts are set and before the template is registered,
    /// so a test can drop or replace a part there.
    /// </summary>
    public PopupRig(Action<SettingsPopupBase>? settings = null, Action<UiPopupUnlock>? unlock = null)
    {
        var settingsPopup = Template<SettingsPopupBase>(UiPopupType.Settings, (root, p) =>
        {
            p.closeButton = Part(root, "Close").Add<Button>();
            p.vibrationButton = Part(root, "Vibration").Add<Button>();
            p.musicButton = Part(root, "Music").Add<Button>();
            p.soundButton = Part(root, "Sound").Add<Button>();
            p.enabledMusicObject = Part(root, "Music On");
            p.disabledMusicObject = Part(root, "Music Off");
            p.enabledSoundObject = Part(root, "Sound On");
            p.disabledSoundObject = Part(root, "Sound Off");
            p.optionalButtonsRoot = Part(root, "Optional");
            var privacy = Part(root, "Privacy Root");
            p.privacyButton = new SettingsPopupBase.ButtonWithRoot { root = privacy, button = Part(privacy, "Privacy").Add<Button>() };
            settings?.Invoke(p);
        });
        Ui.Popups.itemsTemplates.Add(UiPopupType.Settings, settingsPopup);
        Ui.Popups.itemsTemplates.Add(UiPopupType.Unlock, Template<UiPopupUnlock>(UiPopupType.Unlock, (root, p) =>
        {
            p.continueButton = Part(root, "Continue").Add<Button>();
            p.rewardImage = Part(root, "Picture").Add<Image>();
            p.rewardAmountText = Part(root, "Amount").Add<Label>();
            p.rewardRoot = Part(root, "Model Root");
            unlock?.Invoke(p);
        }));
        Ui.Popups.itemsTemplates.Add(UiPopupType.Message, Template<UiPopupMessage>(UiPopupType.Message, (root, p) =>
        {
            p.continueButton = Part(root, "Continue").Add<Button>();
            p.messageLabel = Part(root, "Message").Add<Label>();
        }));
        Ui.Popups.itemsTemplates.Add(UiPopupType.NoInternet, Template<NoInternetPopupBase>(UiPopupType.NoInternet, (root, p) =>
            p.retryButton = Part(root, "Retry").Add<Button>()));
    }

    /// <summary>
    /// Property initializers run before the constructor body, so the popup list already exists when
    /// the templates are added to it.
    /// </summary>
    public UiFixture Ui { get; } = new();

    /// <summary>
    /// Evaluated lazily: each enumeration reads the active popups anew, so a kept reference follows
    /// later shows and hides.
    /// </summary>
    public IEnumerable<string?> Shown => Ui.Popups.ActiveItems.Select(p => p.ItemType?.popupType);

    /// <summary>
    /// Throws when no active popup, or more than one, is a T; a subclass of T counts too.
    /// </summary>
    public T Popup<T>() where T : UiPopup => Ui.Popups.ActiveItems.OfType<T>().Single();

    /// <summary>
    /// T must fit the template registered under the type, or the lookup after the loop has run
    /// throws.
    /// </summary>
    public T Show<T>(string type, Kit.Flow.IScreenSettings? settings) where T : UiPopup
    {
        Ui.Manager.Show(type, settings, null);
        Ui.Loop.Frames();
        return Popup<T>();
    }

    public void Dispose() => Ui.Dispose();

    public static SceneObject Part(SceneObject parent, string name)
    {
        var part = new SceneObject(name);
        part.SetParent(parent);
        return part;
    }

    private static T Template<T>(string type, Action<SceneObject, T> build) where T : UiPopup, new()
    {
        var root = new SceneObject(type);
        var canvas = root.Add<Canvas>();
        root.Add<CanvasGroup>();
        var popup = root.Add<T>();
        popup.canvas = canvas;
        // Canvas and type are set before the build callback, which therefore receives a popup that
        // already has both.
        popup.itemType = type;
        build(root, popup);
        return popup;
    }
}
