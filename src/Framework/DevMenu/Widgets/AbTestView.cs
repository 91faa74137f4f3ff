/*
 * Builds three child rows in Init, then waits for the A/B-test service to have a remote manifest,
 * which ListGroups checks on enabling and on each frame. Once the manifest is there, the group
 * list is filled a single time, the stored group is shown and the choice handler is attached.
 * Choosing a group or resetting goes to the service first, then to the model's callback; after
 * that the switch's flag is written back and the restart message is shown. ListGroups does nothing
 * until Init has created groupsModel.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Framework.Telemetry.AbTests;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>
/// Shows an <see cref="AbTestModel"/>: a test-address switch, the groups of the remote manifest with this install's
/// group chosen, and a reset. Changes take effect after a restart, which the message asks for.
/// </summary>
public sealed class AbTestView : WidgetView
{
    public const string RestartMessage = "Перезапустите приложение, чтобы изменения вступили в силу";

    public TumblerView? testUrlTumbler;
    public DropdownView? groupsDropdown;
    public ButtonView? resetButton;
    private TumblerModel? testUrlModel;
    private DropdownModel? groupsModel;
    private ButtonModel? resetModel;
    private bool groupsInitialized;
    /// <summary>
    /// ETag of the locally stored manifest, passed on to SetManifest with a newly chosen group;
    /// null until a stored manifest has been read.
    /// </summary>
    private string? localManifestETag;
    private bool dontShowTestUrlNotification;
    private bool dontShowGroupNotification;
    private IAbTestService? abTestInstance;
    private AbTestModel? abTestModel;

    /// <summary>
    /// Resolved on first use and then kept; the singleton is the fallback when no service is
    /// registered.
    /// </summary>
    private IAbTestService Service => abTestInstance ??= Services.GetService<IAbTestService>() ?? AbTestService.Instance;

    public override void Init(WidgetModel model)
    {
        abTestModel = model as AbTestModel;
        testUrlModel = new TumblerModel { Label = "Использовать тестовый URL", Value = Service.ShouldUseTestUrl };
        Bind(testUrlModel, testUrlTumbler);
        // Attached after binding, so showing the current flag neither writes it back nor opens the
        // message.
        testUrlModel.onChange = OnTestUrlChanged;
        groupsModel = new DropdownModel { Label = "Группа AB тестов", Options = [Service.GetDefaultGroupName()] };
        Bind(groupsModel, groupsDropdown);
        resetModel = new ButtonModel { Label = "Сбросить привязку", Button = "Сбросить", onClick = Reset };
        Bind(resetModel, resetButton);
    }

    protected override void OnEnabled() => ListGroups();

    protected override void OnFrame() => ListGroups();

    private static void Bind(WidgetModel model, WidgetView? view)
    {
        if (view == null)
            return;
        model.widgetInstance = view;
        view.Init(model);
    }

    private void ListGroups()
    {
        if (groupsInitialized || groupsModel == null || Service.RemoteManifestModel is not { } manifest)
            return;
        // Set before the stored data is read, so a failure there is logged once and not again on
        // each frame; the groups stay listed and selectable.
        groupsInitialized = true;
        var options = new List<string> { Service.GetDefaultGroupName() };
        if (manifest.AbTest?.Data is { } data)
        {
            foreach (var member in data.Properties())
                options.Add(member.Name);
        }
        groupsModel.Options = options;
        try
        {
            var stored = Service.LoadServiceData();
            if (stored.ManifestData != null && stored.GetManifestInfo() is { } info)
            {
                localManifestETag = info.ETag;
                // With options [default, A, B] and a stored B the index is 2; no name, or one
                // missing from the options, gives -1. The choice handler is attached further down,
                // so showing the stored group does not save it again.
                groupsModel.Value = info.AbTestGroupName is { } name ? options.IndexOf(name) : -1;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Exception(e);
            Log.Error("Failed to parse AB Test manifest.");
        }
        groupsModel.onIndexChange = OnGroupChosen;
    }

    private void OnTestUrlChanged(bool value)
    {
        Service.ShouldUseTestUrl = value;
        if (!dontShowTestUrlNotification)
            ShowPopup(RestartMessage, answer => dontShowTestUrlNotification = answer);
    }

    private void OnGroupChosen(int index)
    {
        if (Service.RemoteManifestModel is not { } manifest || groupsModel?.Options is not { } options)
            return;
        var name = options[index];
        // Index 0 is the default group, for which null is passed; from 1 on, the option's text is
        // a property name of the manifest's AbTest.Data.
        var data = index >= 1 ? manifest.AbTest?.Data?[name] as JObject : null;
        Service.SetManifest(manifest, name, data, localManifestETag);
        CustomPlayerPrefs.DeleteAll();
        abTestModel?.onGroupChanged?.Invoke();
        // The callback may wipe the preferences again, so the switch's flag is put back after it.
        Service.ShouldUseTestUrl = testUrlModel?.Value ?? false;
        // The popup's answer becomes the flag, so true silences later group messages of this view.
        // Reset takes no answer and asks for its popup each time.
        if (!dontShowGroupNotification)
            ShowPopup(RestartMessage, answer => dontShowGroupNotification = answer);
    }

    private void Reset()
    {
        Service.ResetAbTestData();
        abTestModel?.onReset?.Invoke();
        Service.ShouldUseTestUrl = testUrlModel?.Value ?? false;
        ShowPopup(RestartMessage, null);
    }

    private static void ShowPopup(string message, Action<bool>? answer) => DevContent.Instance.popup?.Show(message, answer);
}
