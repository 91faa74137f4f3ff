/*
 * Checks two unrelated things: the press feedback of a button, driven by pointer input through the
 * running game loop, and the helpers that turn asset links into sprites and test a list for order.
 * xUnit makes a new instance for each test, so the constructor resets the shared kit services and
 * each test gets its own scene. Timed steps advance only when the scene is run.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Device.Assets;
using BrindleHollow.Kit.Ui.Sound;
using BrindleHollow.Kit.Ui.Widgets;

namespace BrindleHollow.Kit.Tests.Ui;

/// <summary>
/// Tests of one collection do not run in parallel, which matters because the kit services and the
/// running loop are reached through statics.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class PressTests : IDisposable
{
    private readonly UiScene ui = new();

    public PressTests() => KitServices.Reset();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_pressed_button_sinks_springs_back_on_release_and_clicks_its_sound()
    {
        var button = UiScene.Box(ui.Root, "Button", 100, 100, 300, 120);
        button.Add<Image>();
        var press = button.Add<ButtonScaleBehaviour>();
        press.pointerDownScale = new Vector2(0.8f, 0.9f);
        press.pointerDownDuration = 0.1f;
        press.pointerUpEase = Ease.Linear;
        press.pointerUpDuration = 0.1f;
        var sound = button.Add<UiSoundPlayer>();
        sound.sound = "Click01";
        ui.Frames();

        // The point is the middle of the box: 100 + 300 / 2 = 250 and 100 + 120 / 2 = 160.
        GameLoop.Running.Input.PointerDown(0, new Vector2(250, 160));
        // Twice the 0.1 s press duration, so the scale has settled before it is compared.
        ui.Run(0.2);
        // The two-part press scale gives z its x value, hence 0.8 and not 1.
        Assert.Equal(new Vector3(0.8f, 0.9f, 0.8f), button.LocalScale);
        GameLoop.Running.Input.PointerUp(0);
        ui.Run(0.2);
        Assert.Equal(Vector3.One, button.LocalScale);
        Assert.Equal(["Click01"], KitServices.Sounds.Played);
    }

    [Fact]
    public void Links_give_sprites_of_sprites_and_whole_textures_and_nothing_else()
    {
        var texture = new Texture("pixels", 8, 4);
        var sprite = new Sprite("piece", texture, new Rect(0, 0, 2, 2));
        BrindleHollow.Engine.Assets.Resources.Register("kit-test-texture", texture);
        BrindleHollow.Engine.Assets.Resources.Register("kit-test-sprite", sprite);
        BrindleHollow.Engine.Assets.Resources.Register("kit-test-text", "words");

        var whole = ExtensionMethods.GetSprite(new AssetLink("Resources/kit-test-texture"))!;
        // A link to a whole texture yields a sprite over its full 8 by 4 area with a centred
        // pivot.
        Assert.Equal((new Rect(0, 0, 8, 4), new Vector2(0.5f, 0.5f)), (whole.Area, whole.Pivot));
        Assert.Same(sprite, ExtensionMethods.GetSprite(new AssetLink("Resources/kit-test-sprite")));
        Assert.Null(ExtensionMethods.GetSprite(new AssetLink("Resources/kit-test-text")));
        Assert.Null(ExtensionMethods.GetSprite(null));

        // The equal neighbours 2 and 2 still count as sorted.
        Assert.True(ExtensionMethods.IsSorted([1, 2, 2, 5], (a, b) => a.CompareTo(b)));
        Assert.False(ExtensionMethods.IsSorted([1, 3, 2], (a, b) => a.CompareTo(b)));
    }
}
