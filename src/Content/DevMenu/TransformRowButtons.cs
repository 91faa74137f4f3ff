using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Widgets;

namespace BrindleHollow.Content.DevMenu;

/// <summary>Ties a transform row's header button to folding its three vector rows.</summary>
public sealed class TransformRowButtons : Component
{
    public TransformView? view;
    public Button? expand;

    public void Bind(TransformView transformView, Button expandButton)
    {
        view = transformView;
        expand = expandButton;
    }

    protected override void OnCreated()
    {
        if (view != null && expand != null)
            expand.Clicked += view.ToggleEditor;
    }
}
