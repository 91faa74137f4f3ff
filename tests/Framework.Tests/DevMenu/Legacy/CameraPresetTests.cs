/*
 * Checks how legacy camera presets are named and saved. Both tests go through Stored, which
 * refills the preset list of StaticCameraPresetsStorage.Instance and returns a StaticCameraPresets
 * component sitting beside a Camera. That list is shared, so it is cleared before each filling.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Framework.DevMenu.Legacy;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.DevMenu.Legacy;

public sealed class CameraPresetTests
{
    /// <summary>
    /// The order of stored aliases does not matter, and numbers count as numbers: after Top 10
    /// comes Top 11, although Top 9 sorts last as text. The lone comma stores two empty aliases,
    /// and an empty alias still comes back empty, without a number.
    /// </summary>
    [Theory]
    [InlineData("", "Top", "Top")]
    [InlineData("Top", "Top", "Top 1")]
    [InlineData("Top,Top 1", "Top", "Top 2")]
    [InlineData("Top 1,Top", "Top", "Top 2")]
    [InlineData("Top,Top 1,Top 2,Top 3,Top 4,Top 5,Top 6,Top 7,Top 8,Top 9,Top 10", "Top", "Top 11")]
    [InlineData("Side", "Top", "Top")]
    [InlineData(",", "", "")]
    public void SavedAliasesGetTheNextFreeNumber(string stored, string alias, string expected)
    {
        using var run = new TestLoop();
        var capture = Stored(run, stored);
        Assert.Equal(expected, capture.MakeUniqueNonEmptyAlias(alias));
    }

    [Fact]
    public void SavingStoresTheCamerasPlacementAndTellsTheListeners()
    {
        using var run = new TestLoop();
        var capture = Stored(run, "Top");
        var camera = capture.Owner.Get<Camera>()!;
        camera.Orthographic = false;
        camera.FieldOfView = 42;
        capture.Owner.Position = new Vector3(1, 2, 3);
        capture.Owner.WorldEulerAngles = new Vector3(30, 0, 0);
        capture.aliasEditor = "Top";
        var told = 0;
        capture.OnPresetSaved += () => told++;
        capture.Save();
        // A saved preset is appended, so the newest is last; its alias is Top 1 because Stored has
        // already taken Top.
        var preset = StaticCameraPresetsStorage.Instance.CameraPresets[^1];
        Assert.Equal(("Top 1", false, 42f, new Vector3(1, 2, 3)), (preset.alias, preset.isOrthographic, preset.cameraSize, preset.position));
        Assert.Equal(30, preset.rotation.X, 3);
        Assert.Equal(1, told);
    }

    private static StaticCameraPresets Stored(TestLoop run, string aliases)
    {
        var presets = StaticCameraPresetsStorage.Instance.CameraPresets;
        presets.Clear();
        // Splitting an empty string yields one empty entry, which would store a nameless preset
        // instead of leaving the list empty.
        if (aliases.Length > 0)
        {
            foreach (var alias in aliases.Split(','))
                presets.Add(new CameraPreset { alias = alias });
        }
        var obj = run.Scene.Create("Camera");
        obj.Add<Camera>();
        return obj.Add<StaticCameraPresets>();
    }
}
