using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>Shows a <see cref="TumblerModel"/>: an on or an off indicator; a click flips the value.</summary>
public sealed class TumblerView : WidgetView
{
    public SceneObject? onIndicator;
    public SceneObject? offIndicator;
    public Button? button;

    public override void Init(WidgetModel model)
    {
        if (model is not TumblerModel tumbler)
            return;
        ShowLabel(tumbler.Label);
        Show(tumbler.Value);
        if (button != null)
            button.Clicked += () => tumbler.Value = !tumbler.Value;
    }

    internal void Show(bool on)
    {
        onIndicator?.SetActive(on);
        offIndicator?.SetActive(!on);
    }
}
