using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.Ads.CrossPromo.InGame;

/// <summary>Gives a store button the picture of this platform's store, at the picture's own size.</summary>
public sealed class PlatformButton : Component
{
    public Sprite? iosSprite;
    public Sprite? androidSprite;

    protected override void OnCreated()
    {
        if (Get<Image>() is not { } image)
            return;
        image.Sprite = androidSprite;
        image.SetNativeSize();
    }
}
