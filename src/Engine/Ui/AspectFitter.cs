using System.Numerics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>How an aspect fitter keeps its proportions.</summary>
public enum AspectMode
{
    None,

    /// <summary>The height follows the width.</summary>
    WidthControlsHeight,

    /// <summary>The width follows the height.</summary>
    HeightControlsWidth,

    /// <summary>As large as fits inside the parent, centred.</summary>
    FitInParent,

    /// <summary>As small as covers the whole parent, centred.</summary>
    EnvelopeParent,
}

/// <summary>Keeps its object's rectangle at a width-to-height ratio.</summary>
public sealed class AspectFitter : Component, ILayoutSelfController
{
    private AspectMode mode;
    private float aspectRatio = 1f;

    public AspectMode Mode
    {
        get => mode;
        set
        {
            mode = value;
            Changed();
        }
    }

    /// <summary>Width divided by height; kept above zero.</summary>
    public float AspectRatio
    {
        get => aspectRatio;
        set
        {
            aspectRatio = MathF.Max(0.001f, value);
            Changed();
        }
    }

    private void Changed()
    {
        if (Owner != null)
            LayoutRebuilder.MarkForRebuild(Owner.GetOrAdd<UiRect>());
    }

    // Everything happens in the vertical pass, when the width (and any height a parent gave) is final.
    public void SetLayout(int axis)
    {
        if (axis != 1)
            return;
        var rect = Owner.GetOrAdd<UiRect>();
        switch (mode)
        {
            case AspectMode.WidthControlsHeight:
                rect.SetSize(1, rect.Size.X / aspectRatio);
                break;
            case AspectMode.HeightControlsWidth:
                rect.SetSize(0, rect.Size.Y * aspectRatio);
                break;
            case AspectMode.FitInParent or AspectMode.EnvelopeParent:
                {
                    var parent = rect.ParentRect?.Size ?? Vector2.Zero;
                    if (parent.X <= 0 || parent.Y <= 0)
                        return;
                    var wider = parent.X / parent.Y > aspectRatio;
                    var byHeight = mode == AspectMode.FitInParent ? wider : !wider;
                    var size = byHeight ? new Vector2(parent.Y * aspectRatio, parent.Y) : new Vector2(parent.X, parent.X / aspectRatio);
                    rect.AnchorMin = new Vector2(0.5f);
                    rect.AnchorMax = new Vector2(0.5f);
                    rect.AnchoredPosition = Vector2.Zero;
                    rect.SizeDelta = size;
                    break;
                }
        }
    }

    protected internal override void OnEnabled() => Changed();
}
