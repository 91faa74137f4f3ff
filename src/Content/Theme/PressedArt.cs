using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.Theme;

/// <summary>Shows a control's pressed picture while a finger holds it down: the face pushed onto its lip.</summary>
public sealed class PressedArt : Component
{
    private Selectable? control;
    private Image? image;

    public VectorSprite? Normal { get; set; }

    public VectorSprite? Pressed { get; set; }

    protected override void OnStarted()
    {
        control = Owner.Get<Selectable>();
        image = Owner.Get<Image>();
    }

    protected override void OnLateFrame()
    {
        if (control == null || image == null)
            return;
        // The other picture is kept made at the scale shown, so that a press never waits for its raster.
        if (control.IsPressed)
            Normal?.Resolve(Pressed?.LastScale ?? 1);
        else
            Pressed?.Resolve(Normal?.LastScale ?? 1);
        var wanted = control.IsPressed ? Pressed : Normal;
        if (wanted != null)
            image.VectorSprite = wanted;
    }
}
