/*
 * Exposes public, settable fields through the read-only members of IContentItem, and turns the
 * asset links into sprites or a scene object only when a getter is called.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Device.Assets;
using BrindleHollow.Kit.Ui.Widgets;

namespace BrindleHollow.Kit.Rewards;

/// <summary>The plain content item: an id, a name and links to its two icons and its preview template.</summary>
public class ContentItem : IContentItem
{
    public string id = "";
    public string displayName = "";
    public bool isPremium;
    public AssetLink? icon;
    public AssetLink? inactiveIcon;
    public AssetLink? previewObject;

    public string Id => id;

    public string DisplayName => displayName;

    public bool IsPremium => isPremium;

    public AssetLink? Icon => icon;

    public AssetLink? InactiveIcon => inactiveIcon;

    public AssetLink? PreviewObject => previewObject;

    public Sprite? GetIcon() => ExtensionMethods.GetSprite(icon);

    public Sprite? GetInactiveIcon() => ExtensionMethods.GetSprite(inactiveIcon);

    /// <summary>
    /// Gives null when there is no link, and also when the linked asset is not a SceneObject, since
    /// the cast does not throw.
    /// </summary>
    public SceneObject? GetPreviewObject() => previewObject?.GetAsset() as SceneObject;
}
