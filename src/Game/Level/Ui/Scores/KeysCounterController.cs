/*
 * Shows as many filled slots as there are keys. Initialize stores the settings and fills the
 * slots, and between OnShow and OnHidden each change of the count fills them again.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Level.Ui.Scores;

/// <summary>The reward keys gathered so far: one filled slot for each.</summary>
public sealed class KeysCounterController : Component
{
    public List<UiRect> fulledImagesKeys = [];

    [NotCopied]
    private IUiKeysSettings? settings;

    [NotCopied]
    private IKeysCountPrefs? subscribed;

    public int CurrentKeysCount => settings?.CurrentKeysCount ?? 0;

    public IPlayerPrefsService? PlayerPrefs => settings?.PlayerPrefsService;

    public void Initialize(IUiKeysSettings keysSettings)
    {
        settings = keysSettings;
        Fill();
    }

    public void OnShow()
    {
        subscribed = PlayerPrefs?.Keys;
        subscribed?.OnKeysCountChanged += Fill;
    }

    public void OnHidden()
    {
        subscribed?.OnKeysCountChanged -= Fill;
        subscribed = null;
    }

    private void Fill()
    {
        var count = CurrentKeysCount;
        // Slots with an index below the count are on and the others off: with 2 keys, slots 0 and
        // 1 show. Keys beyond the last slot change nothing.
        for (var i = 0; i < fulledImagesKeys.Count; i++)
            fulledImagesKeys[i].Owner.SetActive(i < count);
    }
}
