using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.Theme;

/// <summary>Keeps its canvas group as opaque as a picture it rests on, so that the two fade as one.</summary>
public sealed class AlphaFollower : Component
{
    public Graphic? leader;

    private CanvasGroup? group;

    protected override void OnLateFrame()
    {
        if (leader == null)
            return;
        group ??= Owner.GetOrAdd<CanvasGroup>();
        group.Alpha = leader.Color.A;
    }
}
