using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Flow;
using BrindleHollow.Kit.Ui.Bases;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Flow;

public sealed class LoaderCoverTests
{
    [Fact]
    public void The_cover_tells_that_it_is_gone_only_once_the_kit_loader_has_faded_out()
    {
        using var test = new TestLoop();
        var cover = new SceneObject("Loader Cover");
        var loader = cover.Add<CustomLoaderScreen>();
        var kit = cover.Add<LoaderScreen>();
        kit.loaderImage = cover.Child("Picture").Add<RawImage>();
        loader.loaderScreen = kit;
        test.Scene.Add(cover);
        var hidden = new List<CustomLoaderScreen>();
        loader.OnHidden += hidden.Add;

        loader.Hide();
        test.Run(kit.fadeDuration / 2);
        Assert.Empty(hidden);
        test.Run(kit.fadeDuration);
        Assert.Equal([loader], hidden);
    }
}
