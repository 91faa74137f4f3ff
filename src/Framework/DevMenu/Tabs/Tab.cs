/*
 * Switches a tab header between two looks and passes its button's clicks on, with itself as the
 * argument so that a listener can tell headers apart. Setting ActiveTab changes the flag and the
 * look without raising the event.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Tabs;

/// <summary>One header of the tab bar, with a selected and an unselected look.</summary>
public sealed class Tab : Component
{
    public SceneObject? activeState;
    public SceneObject? inactiveState;
    public List<Image> icons = [];
    public Button? button;
    public bool selected;

    public event Action<Tab>? OnTabClicked;

    public bool ActiveTab
    {
        set
        {
            selected = value;
            activeState?.SetActive(value);
            inactiveState?.SetActive(!value);
        }
    }

    public void SetIcon(Sprite? sprite)
    {
        // No sprite leaves the images the header already has.
        if (sprite == null)
            return;
        foreach (var icon in icons)
            icon.Sprite = sprite;
    }

    public void OnClick() => OnTabClicked?.Invoke(this);

    protected override void OnCreated()
    {
        if (button != null)
            button.Clicked += OnClick;
    }
}
