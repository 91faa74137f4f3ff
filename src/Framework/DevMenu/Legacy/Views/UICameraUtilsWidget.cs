/*
 * Edits live cameras through dropdowns, sliders and buttons. Init wires the controls and hides
 * those that need a camera; EnumerateCameras fills the camera list, and ChooseCamera loads the
 * chosen camera's size and position. The cameras list and selectedCamera together name the target,
 * and edits reach it through Chosen, so a camera that is gone is skipped. Capture components on
 * the listed cameras are watched, so that a newly saved preset refreshes the preset list.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Cameras;

namespace BrindleHollow.Framework.DevMenu.Legacy.Views;

/// <summary>
/// The camera tool: lists the live cameras, changes the chosen one's size and its distance along its view, and
/// puts it where a stored camera preset says.
/// </summary>
public sealed class UICameraUtilsWidget : Component
{
    public Dropdown? cameraDropdown;
    public Button? enumerateCamerasButton;
    public Dropdown? presetsDropdown;
    public Button? applyPresetButton;
    public Slider? cameraSizeSlider;
    public Slider? cameraDistanceSlider;
    public Label? cameraSizeLabel;
    public Label? cameraDistanceLabel;
    public readonly List<Camera> cameras = [];
    /// <summary>
    /// Index into cameras, whose order the camera dropdown shares; -1 until a camera is chosen.
    /// </summary>
    public int selectedCamera = -1;
    /// <summary>
    /// Index into the stored presets, checked against their count only when a preset is applied.
    /// </summary>
    public int selectedPreset = -1;
    /// <summary>
    /// Where the chosen camera stood when it was chosen; the distance slider measures from here.
    /// </summary>
    public Vector3 originalPosition;
    /// <summary>
    /// The captures this view is subscribed to, kept so that a new enumeration or the view's end
    /// can unsubscribe them.
    /// </summary>
    private readonly List<StaticCameraPresets> captures = [];
    private bool attached;

    /// <summary>
    /// Null for an index out of range and also for a listed camera that no longer exists, since the
    /// list is renewed only by EnumerateCameras.
    /// </summary>
    private Camera? Chosen => selectedCamera >= 0 && selectedCamera < cameras.Count && Exists(cameras[selectedCamera]) ? cameras[selectedCamera] : null;

    public void Init()
    {
        if (!attached)
        {
            attached = true;
            cameraDropdown?.ValueChanged += ChooseCamera;
            enumerateCamerasButton?.Clicked += EnumerateCameras;
            presetsDropdown?.ValueChanged += ChoosePreset;
            applyPresetButton?.Clicked += ApplyPreset;
            cameraSizeSlider?.ValueChanged += ChangeSize;
            cameraDistanceSlider?.ValueChanged += ChangeDistance;
        }
        ListPresets();
        cameraDropdown?.Owner.SetActive(false);
        ShowCameraControls(false);
    }

    /// <summary>Lists every active camera of the loaded scenes and chooses the first.</summary>
    public void EnumerateCameras()
    {
        // The old subscriptions go before the list is rebuilt, so that WatchCaptures can subscribe
        // afresh without a capture being heard twice.
        foreach (var capture in captures)
            capture.OnPresetSaved -= OnPresetSaved;
        captures.Clear();
        cameras.Clear();
        foreach (var camera in Camera.All)
        {
            if (camera.IsActiveAndEnabled)
                cameras.Add(camera);
        }
        if (cameraDropdown == null)
            return;
        // With no active camera the dropdown is hidden and the method ends; selectedCamera keeps
        // its value, but Chosen gives null because the list is empty.
        cameraDropdown.Owner.SetActive(cameras.Count > 0);
        if (cameras.Count == 0)
            return;
        var names = new List<string>(cameras.Count);
        foreach (var camera in cameras)
            names.Add(camera.Owner.Name);
        cameraDropdown.SetOptions(names);
        // Set silently, so that the choice is made by the explicit call below, once the captures
        // are watched.
        cameraDropdown.SetValueWithoutNotify(0);
        WatchCaptures();
        ChooseCamera(0);
    }

    public void ChooseCamera(int index)
    {
        selectedCamera = index;
        if (Chosen is not { } camera)
            return;
        originalPosition = camera.Owner.Position;
        ShowCameraControls(true);
        ListPresets();
        var size = CameraTools.SizeOf(camera);
        cameraSizeSlider?.SetValueWithoutNotify(size);
        cameraSizeLabel?.Text = CameraTools.Format(size);
        // The slider starts at 0 because distance is measured from the position stored above.
        cameraDistanceSlider?.SetValueWithoutNotify(0);
        cameraDistanceLabel?.Text = "0";
        // Must follow ShowCameraControls, which shows the preset controls as well; with no stored
        // preset this hides those two again.
        ShowPresetControls();
    }

    public void ChoosePreset(int index) => selectedPreset = index;

    /// <summary>Puts the chosen camera where the chosen preset says; the sliders keep what they show.</summary>
    public void ApplyPreset()
    {
        var presets = StaticCameraPresetsStorage.Instance.CameraPresets;
        if (Chosen is not { } camera || selectedPreset < 0 || selectedPreset >= presets.Count)
            return;
        CameraTools.Apply(camera, presets[selectedPreset]);
    }

    // A preset captured on a listed camera shows in the list at once.
    private void WatchCaptures()
    {
        foreach (var camera in cameras)
        {
            // Cameras without a capture component are passed over, and a capture already in the
            // list is not subscribed again, so one save refreshes the list once.
            if (camera.Owner.Get<StaticCameraPresets>() is not { } capture || captures.Contains(capture))
                continue;
            capture.OnPresetSaved += OnPresetSaved;
            captures.Add(capture);
        }
    }

    protected override void OnDestroyed()
    {
        if (!attached)
            return;
        cameraDropdown?.ValueChanged -= ChooseCamera;
        enumerateCamerasButton?.Clicked -= EnumerateCameras;
        presetsDropdown?.ValueChanged -= ChoosePreset;
        applyPresetButton?.Clicked -= ApplyPreset;
        cameraSizeSlider?.ValueChanged -= ChangeSize;
        cameraDistanceSlider?.ValueChanged -= ChangeDistance;
        foreach (var capture in captures)
        {
            // Captures sit on the cameras' objects and may be gone before this view is.
            if (Exists(capture))
                capture.OnPresetSaved -= OnPresetSaved;
        }
        captures.Clear();
    }

    private void OnPresetSaved()
    {
        ListPresets();
        ShowPresetControls();
    }

    private void ChangeSize(float value)
    {
        cameraSizeLabel?.Text = CameraTools.Format(value);
        if (Chosen is { } camera)
            CameraTools.SetSize(camera, value);
    }

    private void ChangeDistance(float value)
    {
        cameraDistanceLabel?.Text = CameraTools.Format(value);
        // Computed from the stored start and not from the current position, so slider events do
        // not add up: with a start at z 10 and a forward of (0, 0, 1), the values 2 and then 3
        // give z 12 and then 13.
        if (Chosen is { } camera)
            camera.Owner.Position = originalPosition + camera.Owner.Forward * value;
    }

    private void ListPresets()
    {
        // The selection follows the dropdown only when the listing succeeds; otherwise the earlier
        // index stays.
        if (CameraTools.TryListPresets(presetsDropdown, out var shown))
            selectedPreset = shown;
    }

    private void ShowCameraControls(bool visible)
    {
        presetsDropdown?.Owner.SetActive(visible);
        applyPresetButton?.Owner.SetActive(visible);
        cameraSizeSlider?.Owner.SetActive(visible);
        cameraDistanceSlider?.Owner.SetActive(visible);
        cameraSizeLabel?.Owner.SetActive(visible);
        cameraDistanceLabel?.Owner.SetActive(visible);
    }

    private void ShowPresetControls()
    {
        var any = StaticCameraPresetsStorage.Instance.CameraPresets.Count > 0;
        presetsDropdown?.Owner.SetActive(any);
        applyPresetButton?.Owner.SetActive(any);
    }
}
