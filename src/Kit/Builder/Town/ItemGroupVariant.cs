using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Builder.Town;

/// <summary>One look of a building: the variant id it stands for and the scene object that shows it.</summary>
[Serializable]
public sealed class ItemGroupVariant
{
    public ItemGroup? itemGroup;
    public string variantId = "";
    public SceneObject? sceneObject;

    public void SetItemGroup(ItemGroup group) => itemGroup = group;
}
