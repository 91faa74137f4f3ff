/*
 * Drives the scene's cameras from a set of dropdowns, sliders and buttons. EnumerateCameras takes
 * a list of cameras, ChooseCamera picks one and records its position, and the slider and preset
 * handlers then act on whatever Chosen returns. Camera access and preset listing go through
 * CameraTools, while the presets themselves live in StaticCameraPresetsStorage. Init attaches the
 * handlers and hides the controls until a camera is chosen; OnDestroyed detaches them again.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Cameras;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>
/// Shows a <see cref="CameraUtilitiesModel"/>: finds the scene's cameras, changes the chosen one's size and its
/// distance along its view, and moves it to a stored preset. Preset changes are not undone.
/// </summary>
public sealed class CameraUtilitiesView : WidgetView
{
    public Dropdown? cameraDropdown;
    public Button? enumerateCamerasButton;
    public Dropdown? presetsDropdown;
    public Button? applyPresetButton;
    public Slider? cameraSizeSlider;
    public Slider? cameraDistanceSlider;
    public Label? cameraSizeLabel;
    public Label? cameraDistanceLabel;
    private List<Camera>? cameras;
    private int selectedCamera = -1;
    private int selectedPreset = -1;
    /// <summary>
    /// Position of the chosen camera at the moment it was chosen; the distance slider measures from
    /// here.
    /// </summary>
    private Vector3 originalPosition;
    private bool attached;

    /// <summary>The cameras found by the last enumeration; none before the first.</summary>
    public IReadOnlyList<Camera>? Cameras => cameras;

    public int SelectedCamera => selectedCamera;

    public int SelectedPreset => selectedPreset;

    public override void Init(WidgetModel model)
    {
        if (model is not CameraUtilitiesModel)
            return;
        // Guards against a repeated Init, which would otherwise attach each handler twice and run
        // it twice per event.
        if (!attached)
        {
            attached = true;
            enumerateCamerasButton?.Clicked += EnumerateCameras;
            cameraDropdown?.ValueChanged += ChooseCamera;
            cameraSizeSlider?.ValueChanged += SetSize;
            cameraDistanceSlider?.ValueChanged += SetDistance;
            applyPresetButton?.Clicked += ApplyPreset;
            presetsDropdown?.ValueChanged += ChoosePreset;
        }
        ListPresets();
        cameraDropdown?.Owner.SetActive(false);
        ShowCameraControls(false, false);
    }

    /// <summary>Lists the presets again, as after a preset was captured.</summary>
    public void OnPresetSaved()
    {
        ListPresets();
        var any = StaticCameraPresetsStorage.Instance.CameraPresets.Count > 0;
        // Goes by the number of stored presets alone; without a chosen camera the apply button is
        // visible but ApplyPreset returns early.
        presetsDropdown?.Owner.SetActive(any);
        applyPresetButton?.Owner.SetActive(any);
    }

    /// <summary>Finds every active camera of the loaded scenes and chooses the first.</summary>
    public void EnumerateCameras()
    {
        // A snapshot: cameras created later are missing until the next enumeration, and destroyed
        // ones stay in the list, which is why Chosen checks Exists.
        cameras = [.. Camera.All.Where(c => c.IsActiveAndEnabled)];
        cameraDropdown?.Owner.SetActive(cameras.Count > 0);
        if (cameras.Count == 0)
            return;
        cameraDropdown?.SetOptions(cameras.Select(c => c.Owner.Name));
        // The dropdown is set silently and ChooseCamera called directly, so the first camera is
        // chosen exactly once, even if the dropdown already stood at 0.
        cameraDropdown?.SetValueWithoutNotify(0);
        ChooseCamera(0);
    }

    /// <summary>Makes camera <paramref name="index"/> the one the sliders and presets move.</summary>
    public void ChooseCamera(int index)
    {
        if (cameras == null || index < 0 || index >= cameras.Count)
            return;
        selectedCamera = index;
        var camera = cameras[index];
        originalPosition = camera.Owner.Position;
        ListPresets();
        ShowCameraControls(true, StaticCameraPresetsStorage.Instance.CameraPresets.Count > 0);
        var size = CameraTools.SizeOf(camera);
        if (cameraSizeSlider != null)
        {
            // Widens the slider before the size is shown: with a maximum of 10 and a size of 25
            // the maximum becomes 25. It is not lowered again for a smaller camera.
            if (size > cameraSizeSlider.MaxValue)
                cameraSizeSlider.MaxValue = size;
            cameraSizeSlider.SetValueWithoutNotify(size);
        }
        Show(cameraSizeLabel, size);
        // Distance starts at 0 because originalPosition was just taken from the camera's current
        // place.
        cameraDistanceSlider?.SetValueWithoutNotify(0);
        if (cameraDistanceLabel != null)
            cameraDistanceLabel.Text = "0";
    }

    public void ChoosePreset(int index) => selectedPreset = index;

    /// <summary>Moves the chosen camera to the chosen preset; the sliders keep what they show.</summary>
    public void ApplyPreset()
    {
        var presets = StaticCameraPresetsStorage.Instance.CameraPresets;
        // Indexes are checked again here because the preset list can change after a choice was
        // made.
        if (Chosen() is not { } camera || selectedPreset < 0 || selectedPreset >= presets.Count)
            return;
        CameraTools.Apply(camera, presets[selectedPreset]);
    }

    protected override void OnDestroyed()
    {
        if (attached)
        {
            enumerateCamerasButton?.Clicked -= EnumerateCameras;
            cameraDropdown?.ValueChanged -= ChooseCamera;
            cameraSizeSlider?.ValueChanged -= SetSize;
            cameraDistanceSlider?.ValueChanged -= SetDistance;
            applyPresetButton?.Clicked -= ApplyPreset;
            presetsDropdown?.ValueChanged -= ChoosePreset;
        }
        DetachCaptures();
    }

    private void SetSize(float value)
    {
        Show(cameraSizeLabel, value);
        if (Chosen() is { } camera)
            CameraTools.SetSize(camera, value);
    }

    private void SetDistance(float value)
    {
        Show(cameraDistanceLabel, value);
        // Computed from originalPosition and not from the current position, so slider steps do not
        // add up: moving to 2 and then to 3 ends at 3 times Forward, not 5. Forward is read anew
        // at each change.
        if (Chosen() is { } camera)
            camera.Owner.Position = originalPosition + camera.Owner.Forward * value;
    }

    private void ListPresets()
    {
        // When nothing could be listed, the previous selectedPreset is kept.
        if (CameraTools.TryListPresets(presetsDropdown, out var shown))
            selectedPreset = shown;
    }

    private void ShowCameraControls(bool cameraControls, bool presetControls)
    {
        presetsDropdown?.Owner.SetActive(presetControls);
        applyPresetButton?.Owner.SetActive(presetControls);
        cameraSizeSlider?.Owner.SetActive(cameraControls);
        cameraDistanceSlider?.Owner.SetActive(cameraControls);
        cameraSizeLabel?.Owner.SetActive(cameraControls);
        cameraDistanceLabel?.Owner.SetActive(cameraControls);
    }

    /// <summary>
    /// Gives null before the first choice, when a newer, shorter list no longer reaches the index,
    /// or when the camera has been destroyed; callers then leave the scene alone.
    /// </summary>
    private Camera? Chosen() =>
        cameras != null && selectedCamera >= 0 && selectedCamera < cameras.Count && Exists(cameras[selectedCamera]) ? cameras[selectedCamera] : null;

    private void DetachCaptures()
    {
        if (cameras == null)
            return;
        // Covers the cameras of the last enumeration. Removing a handler that was never added does
        // nothing, so no record of subscriptions is needed.
        foreach (var camera in cameras)
        {
            if (Exists(camera) && camera.Get<StaticCameraPresets>() is { } capture)
                capture.OnPresetSaved -= OnPresetSaved;
        }
    }

    private static void Show(Label? text, float value)
    {
        if (text != null)
            text.Text = CameraTools.Format(value);
    }
}
