/*
 * Checks how camera presets are named, captured and stored. The Storage helper registers a preset
 * asset with the given aliases and then returns a loop, which the caller disposes; the code under
 * test finds the asset through StaticCameraPresetsStorage.Instance.
 */
using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Framework.DevMenu.Cameras;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.DevMenu;

[Collection(SharedEngineState.Name)]
public sealed class CameraPresetTests
{
    /// <summary>
    /// A taken alias gets the first free number, counted from 1, whatever the stored order. With
    /// Side, Top 2, Top and Top 1 stored, Top, Top 1 and Top 2 are taken, so the result is Top 3.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("", "Top", "Top")]
    [InlineData("Top", "Top", "Top 1")]
    [InlineData("Top|Top 1", "Top", "Top 2")]
    [InlineData("Top 1|Top", "Top", "Top 2")]
    [InlineData("Side|Top 2|Top|Top 1", "Top", "Top 3")]
    public void SavedAliasesAreNeverOnesAlreadyStored(string stored, string alias, string expected)
    {
        using var loop = Storage(stored.Split('|', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(expected, StaticCameraPresets.MakeUniqueNonEmptyAlias(alias));
    }

    [Fact]
    public void SavingCapturesTheCameraAndTellsListeners()
    {
        using var loop = Storage(["Wide"]);
        var camera = loop.Scene.Create("Camera").Add<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = 40;
        camera.Owner.Position = new Vector3(1, 2, -8);
        camera.Owner.WorldEulerAngles = new Vector3(20, 0, 0);
        var capture = camera.Owner.Add<StaticCameraPresets>();
        // Wide is already stored, so the save has to rename it to Wide 1.
        capture.aliasEditor = "Wide";
        var saved = 0;
        capture.OnPresetSaved += () => saved++;

        capture.Save();

        // A saved preset goes to the end of the list.
        var preset = StaticCameraPresetsStorage.Instance.CameraPresets[^1];
        Assert.Equal(1, saved);
        Assert.Equal("Wide 1", preset.alias);
        Assert.False(preset.isOrthographic);
        // For a perspective camera the size field holds the field of view.
        Assert.Equal(40, preset.cameraSize);
        Assert.Equal(new Vector3(1, 2, -8), preset.position);
        // Compared to three decimals, as an angle can pick up rounding on its way through a
        // rotation.
        Assert.Equal(20, preset.rotation.X, 3);
    }

    [Fact]
    public void AnAssetOfAnotherTypeUnderTheNameIsRefused()
    {
        // A string under the asset's name must raise an error when the instance is read, not pass
        // for missing presets.
        Resources.Register(StaticCameraPresetsStorage.AssetName, "not presets");
        using var loop = new TestLoop();
        Assert.Throws<AssetTypeException>(() => StaticCameraPresetsStorage.Instance);
    }

    private static TestLoop Storage(string[] aliases)
    {
        var storage = new StaticCameraPresetsStorage();
        foreach (var alias in aliases)
            storage.cameraPresets.Add(new CameraPreset { alias = alias });
        Resources.Register(StaticCameraPresetsStorage.AssetName, storage);
        return new TestLoop();
    }
}
