using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Storage;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Tabs;
using BrindleHollow.Framework.DevMenu.Widgets;
using BrindleHollow.Framework.Foundation.Borl;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.DevMenu;

/// <summary>
/// The developer menu's root: one per process, built from the "DevMenu" template on first use. It holds the tabs, the
/// popup and every row that content adds, opens on a four-finger touch, and can keep the rows' values between runs.
/// </summary>
public sealed class DevContent : Component
{
    public const string UaDataFilename = "ua_data.json";
    public const string UaDataVersionKey = "appVersion";
    public const string TemplateName = "DevMenu";
    private const int OpeningTouches = 4;

    private static DevContent? instance;
    private static GameLoop? instanceLoop;
    private static bool isSerializationEnabled;
    private static JsonSerializer? serializer;

    public Graphic? menuObject;
    public Graphic? tabsBackground;
    public TabsWidget? tabs;
    public Popup? popup;
    public Button? closeButton;

    /// <summary>The event-system object copied into a scene that has none; a plain one is made without it.</summary>
    public SceneObject? eventSystemTemplate;
    public readonly List<WidgetView> views = [];
    public readonly List<WidgetModel> widgets = [];
    private int defaultTabIndex;
    private int nextIndexForId;
    private JObject? serializedData;

    public static event Action<bool>? OnActiveStateChanged;

    public static event Action<float>? OnMenuOpacityChanged;

    /// <summary>The menu, created from its template (with an event system when the scene has none) when there is none.</summary>
    public static DevContent Instance
    {
        get
        {
            // A menu belongs to the loop that runs it; a loop started later builds its own.
            if (instance != null && Exists(instance) && instance.Owner.IsAlive && instanceLoop == GameLoop.Current)
                return instance;
            var scene = GameLoop.Current?.Scenes.Active ?? throw new InvalidOperationException("The developer menu needs a running loop.");
            var template = Resources.Load<SceneObject>(TemplateName);
            if (scene.FindFirst<EventSystem>(includeInactive: true) == null)
            {
                if (template.Get<DevContent>()?.eventSystemTemplate is { } events)
                    events.Clone(null, scene).SetActive(true);
                else
                    scene.Create("Event System").Add<EventSystem>();
            }
            var copy = template.Clone(null, scene);
            copy.SetActive(true);
            instanceLoop = GameLoop.Current;
            instance = copy.Get<DevContent>() ?? throw new AssetTypeException(TemplateName, typeof(DevContent), typeof(SceneObject));
            return instance;
        }
    }

    /// <summary>Whether rows are filled from and saved to the value file; switching it on reads the file at once.</summary>
    public static bool IsSerializationEnabled
    {
        get => isSerializationEnabled;
        set
        {
            isSerializationEnabled = value;
            if (value)
                Instance.LoadUaData();
        }
    }

    internal static JsonSerializer Serializer =>
        serializer ??= JsonSerializer.Create(new JsonSerializerSettings { Converters = { new ColorConverter(), new VectorConverter() } });

    /// <summary>Whether the menu is shown.</summary>
    public bool IsActive => menuObject != null && menuObject.Owner.ActiveSelf;

    /// <summary>Adds <paramref name="model"/> to tab <paramref name="tabIndex"/>; a negative index means the default tab.</summary>
    public T? AddWidget<T>(T model, int tabIndex) where T : WidgetModel
    {
        if (tabIndex < 0)
            tabIndex = defaultTabIndex;
        return AddWidget(model, tabs!.GetTabContainer(tabIndex));
    }

    /// <summary>Adds <paramref name="model"/> under <paramref name="container"/> with a view made from its kind's template.</summary>
    public T? AddWidget<T>(T model, SceneObject container) where T : WidgetModel
    {
        var template = WidgetsConfigStorage.Instance.GetTemplate<T>();
        var view = template.CloneObject(container);
        if (view == null)
            return null;
        view.Owner.SetActive(true);
        if (string.IsNullOrEmpty(model.id))
            model.id = GenerateWidgetId();
        model.widgetInstance = view;
        view.Init(model);
        views.Add(view);
        widgets.Add(model);
        if (model.ShouldBeSerialized && isSerializationEnabled)
            PopulateWidget(model);
        return model;
    }

    public void SetDefaultTabIndex(int tabIndex) => defaultTabIndex = tabIndex;

    /// <summary>Shows or hides the menu; hiding saves the values when persistence is on.</summary>
    public void SetActive(bool state)
    {
        if (menuObject == null || menuObject.Owner.ActiveSelf == state)
            return;
        menuObject.Owner.SetActive(state);
        OnActiveStateChanged?.Invoke(state);
        if (!state && isSerializationEnabled)
            SaveUaData();
    }

    /// <summary>A slider that fades both backgrounds, so that the game shows through; it starts fully transparent.</summary>
    public void AddTransparencySlider(int tabIndex)
    {
        var model = new SliderModel
        {
            id = "transparency_slider",
            Label = "Прозрачность меню",
            Min = 0,
            Max = 1,
            Value = 1,
            onChange = SetOpacity,
        };
        AddWidget(model, tabIndex);
        model.Value = 0;
    }

    public void AddSaveLoadButtons(int tabIndex) =>
        AddWidget(new DoubleButtonModel
        {
            id = "save_button",
            MainButton = "Сохранить",
            SecondaryButton = "Загрузить",
            onMainButtonClick = SaveData,
            onSecondaryButtonClick = LoadData,
        }, tabIndex);

    /// <summary>Writes the value file now, whether or not persistence is on.</summary>
    public void SaveData() => SaveUaData();

    /// <summary>Reads the value file now and refills every stored row, whether or not persistence is on.</summary>
    public void LoadData()
    {
        LoadUaData();
        foreach (var model in widgets)
        {
            if (model.ShouldBeSerialized)
                PopulateWidget(model);
        }
    }

    internal string GenerateWidgetId() => "widget_" + (++nextIndexForId).ToString(System.Globalization.CultureInfo.InvariantCulture);

    internal static string GetUaDataPath() => Path.Combine(Application.DataFolder, UaDataFilename);

    internal void LoadUaData()
    {
        serializedData = [];
        var file = new SafeFile(GetUaDataPath(), "The developer menu's values");
        var existed = File.Exists(file.Path) || File.Exists(file.BackupPath);
        if (file.TryLoad(ParseData, out var data))
            serializedData = data;
        else if (existed)
            Log.Error("UA data is malformed");
        if (serializedData.TryGetValue(UaDataVersionKey, out var version) && version.Type == JTokenType.String
            && (string?)version != Application.Version)
            serializedData = [];
    }

    internal void SaveUaData()
    {
        var data = new JObject { [UaDataVersionKey] = Application.Version };
        foreach (var model in widgets)
        {
            if (model.ShouldBeSerialized)
                data.Add(model.id!, JObject.FromObject(model, Serializer));
        }
        Directory.CreateDirectory(Path.GetDirectoryName(GetUaDataPath())!);
        new SafeFile(GetUaDataPath(), "The developer menu's values").Save(data.ToString(Formatting.Indented));
    }

    internal void PopulateWidget<T>(T model) where T : WidgetModel
    {
        if (serializedData == null || model.id == null || !serializedData.TryGetValue(model.id, out var stored))
            return;
        try
        {
            if (model is ColorSchemeModel schemes)
            {
                schemes.PopulateData(stored["ColorSchemes"] as JArray);
            }
            else
            {
                using var reader = stored.CreateReader();
                Serializer.Populate(reader, model);
            }
            model.OnDataPopulated();
        }
        catch (Exception e) when (e is JsonException or InvalidCastException or FormatException or ArgumentException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Warning($"The stored values of '{model.id}' were not applied: {e.Message}");
        }
    }

    protected override void OnCreated()
    {
        if (closeButton != null)
            closeButton.Clicked += () => SetActive(false);
    }

    protected override void OnLateFrame()
    {
        if (Input.TouchCount == OpeningTouches)
            SetActive(true);
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused && isSerializationEnabled)
            SaveUaData();
    }

    private static JObject ParseData(string text) =>
        string.IsNullOrWhiteSpace(text) ? [] : JObject.Parse(text);

    private void SetOpacity(float alpha)
    {
        if (menuObject != null)
            menuObject.Color = menuObject.Color.WithAlpha(alpha);
        if (tabsBackground != null)
            tabsBackground.Color = tabsBackground.Color.WithAlpha(alpha);
        OnMenuOpacityChanged?.Invoke(alpha);
    }
}
