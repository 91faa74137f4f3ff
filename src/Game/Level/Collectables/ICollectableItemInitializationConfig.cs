using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Game.Level.Items;

namespace BrindleHollow.Game.Level.Collectables;

/// <summary>What a collectable's flight needs: the object, its closing burst, the camera it flies to and the timings.</summary>
public interface ICollectableItemInitializationConfig
{
    AssetReference? ItemTemplateReference { get; }

    AssetReference? DestroyEffectTemplateReference { get; }

    Camera? TargetCamera { get; }

    CollectableItemPresenterConfig AnimationsConfig { get; }
}
