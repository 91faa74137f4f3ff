using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.DevMenu.Widgets;

namespace BrindleHollow.Framework.DevMenu;

/// <summary>Which view template shows each kind of model, looked up by the model's declared type.</summary>
public sealed class WidgetsConfigStorage
{
    private static WidgetsConfigStorage? instance;
    private readonly Dictionary<Type, WidgetView> templates = [];

    private WidgetsConfigStorage()
    {
        RegisterWidget<AbTestModel>(LoadTemplate("AbTestWidget"));
        RegisterWidget<ButtonModel>(LoadTemplate("ButtonWidget"));
        RegisterWidget<CameraUtilitiesModel>(LoadTemplate("CameraUtilsWidget"));
        RegisterWidget<ColorSchemeModel>(LoadTemplate("ColorSchemeWidget"));
        RegisterWidget<ColorModel>(LoadTemplate("ColorWidget"));
        RegisterWidget<DropdownModel>(LoadTemplate("DropdownWidget"));
        RegisterWidget<DoubleButtonModel>(LoadTemplate("DoubleButtonWidget"));
        RegisterWidget<FloatInputModel>(LoadTemplate("InputWidget"));
        RegisterWidget<InputModel>(LoadTemplate("InputWidget"));
        RegisterWidget<IntInputModel>(LoadTemplate("InputWidget"));
        RegisterWidget<RadioModel>(LoadTemplate("RadioWidget"));
        RegisterWidget<SeparatorModel>(LoadTemplate("SeparatorWidget"));
        RegisterWidget<SliderModel>(LoadTemplate("SliderWidget"));
        RegisterWidget<SwitchModel>(LoadTemplate("SwitchWidget"));
        RegisterWidget<TransformModel>(LoadTemplate("TransformWidget"));
        RegisterWidget<TumblerModel>(LoadTemplate("TumblerWidget"));
        RegisterWidget<Vector2Model>(LoadTemplate("Vector2Widget"));
        RegisterWidget<Vector3Model>(LoadTemplate("Vector3Widget"));
        RegisterWidget<WidgetGroupModel>(LoadTemplate("WidgetGroup"));
    }

    public static WidgetsConfigStorage Instance => instance ??= new WidgetsConfigStorage();

    /// <summary>Stores <paramref name="template"/> for models of type <typeparamref name="T"/>, replacing an earlier one.</summary>
    public void RegisterWidget<T>(WidgetView template) where T : WidgetModel => templates[typeof(T)] = template;

    /// <summary>The template for <typeparamref name="T"/>; an unregistered type throws <see cref="KeyNotFoundException"/>.</summary>
    public WidgetView GetTemplate<T>() where T : WidgetModel => templates[typeof(T)];

    /// <summary>The view on the template object registered under <paramref name="path"/>.</summary>
    public static WidgetView LoadTemplate(string path) =>
        Resources.Load<SceneObject>(path).Get<WidgetView>() ?? throw new AssetTypeException(path, typeof(WidgetView), typeof(SceneObject));
}
