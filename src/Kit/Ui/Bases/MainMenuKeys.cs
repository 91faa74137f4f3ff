using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Ui.Bases;

/// <summary>One indicator per reward key; the first <c>keysCount</c> of them are lit.</summary>
public sealed class MainMenuKeys : Component
{
    public SceneObject[] keys = [];

    public void Initialize(int keysCount)
    {
        for (var i = 0; i < keys.Length; i++)
            keys[i]?.SetActive(i < keysCount);
    }
}
