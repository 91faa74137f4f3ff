using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Services.Content;

/// <summary>The game's reward content: an id, a name and an icon; each kind grants its own prize.</summary>
public abstract class ContentItem : IContentItem
{
    public string id = "";
    public string displayName = "";
    public Sprite? icon;

    public string Id => id;

    public string DisplayName => displayName;

    public bool IsPremium => false;

    public Sprite? GetIcon() => icon;

    public Sprite? GetInactiveIcon() => null;

    public SceneObject? GetPreviewObject() => null;

    public abstract void ApplyPrize();

    /// <summary>The player's preferences, through which prizes are granted.</summary>
    protected static IPlayerPrefsService Prefs =>
        CachedServices.PlayerPrefs ?? throw new InvalidOperationException("The player's preferences are not registered yet.");
}
