using BrindleHollow.Engine.Physics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.Foundation.Extensions;

/// <summary>Keeps a 2D box collider the size of a UI rectangle, so that taps on it hit what is drawn.</summary>
public sealed class Box2dColliderScaler : Component
{
    public UiRect? rootTransform;
    public BoxCollider2D? rootCollider;

    protected override void OnCreated()
    {
        rootTransform ??= Owner.Get<UiRect>();
        rootCollider ??= Owner.Get<BoxCollider2D>();
        Resize();
    }

    protected override void OnEnabled()
    {
        if (rootTransform != null)
            rootTransform.Resized += Resize;
        Resize();
    }

    protected override void OnDisabled()
    {
        if (rootTransform != null)
            rootTransform.Resized -= Resize;
    }

    private void Resize()
    {
        if (rootTransform == null || rootCollider == null)
            return;
        var rect = rootTransform.Rect;
        rootCollider.Size = rect.Size;
        rootCollider.Offset = rect.Center;
    }
}
