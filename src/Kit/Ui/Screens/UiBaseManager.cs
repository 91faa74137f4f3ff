using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>What the screen and popup managers share: sorting, the roots of shown and pooled items, and the active item.</summary>
public abstract class UiBaseManager<TBaseItem> : Component where TBaseItem : class
{
    public int sortingOrder;
    public string sortingLayerName = "";
    public SceneObject? activeItemsRoot;
    public SceneObject? usedItemsRoot;

    protected TBaseItem? activeItem;
    protected Camera? uiCamera;

    public int SortingOrder => sortingOrder;

    public string SortingLayerName => sortingLayerName;

    public SceneObject? ActiveItemsRoot => activeItemsRoot;

    public SceneObject? UsedItemsRoot => usedItemsRoot;

    public TBaseItem? ActiveItem
    {
        get => activeItem;
        set => activeItem = value;
    }

    public Camera? UiCamera => uiCamera;

    public bool IsAnyItemsShown => activeItem != null;

    public void Initialize(Camera? currentUiCamera) => uiCamera = currentUiCamera;

    /// <summary>A new instance of <paramref name="template"/>, inactive until shown, under the root of shown items.</summary>
    protected T Instantiate<T>(T template) where T : Component
    {
        var owner = template.Owner;
        var index = -1;
        for (var i = 0; i < owner.Components.Count; i++)
        {
            if (owner.Components[i] == template)
                index = i;
        }
        var copy = owner.CloneAsTemplate();
        // Inactive first, so that the item is initialized before any of its hooks run.
        copy.SetActive(false);
        copy.SetParent(activeItemsRoot ?? Owner, keepWorldPose: false);
        return (T)copy.Components[index];
    }

    protected static void Warn(string format, object definition) => CustomDebug.LogWarningFormat(format, definition);
}
