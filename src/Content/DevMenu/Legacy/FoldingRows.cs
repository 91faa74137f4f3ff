using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Content.DevMenu.Legacy;

/// <summary>Folds each row of a tool away while the control in it is hidden, so that the tool shows no empty rows.</summary>
public sealed class FoldingRows : Component
{
    public readonly List<SceneObject> rows = [];
    public readonly List<SceneObject> controls = [];

    public void Add(SceneObject row, SceneObject control)
    {
        rows.Add(row);
        controls.Add(control);
    }

    protected override void OnLateFrame()
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var shown = controls[i].ActiveSelf;
            if (rows[i].ActiveSelf != shown)
                rows[i].SetActive(shown);
        }
    }
}
