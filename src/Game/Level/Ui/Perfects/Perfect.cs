using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Game.Level.Ui.Perfects;

/// <summary>
/// The praise text itself: a coloured word over a copy drawn beneath it, popped in and out by its animator. Its
/// colours are taken at eight bits a channel, as the text is drawn.
/// </summary>
public sealed class Perfect : Component
{
    public static readonly int ShowTriggerId = Animator.Id("show");
    public static readonly int HideTriggerId = Animator.Id("hide");

    public Label? perfectText;
    public Label? underlineText;
    public Animator? animator;

    public void Initialize() => Owner.SetActive(false);

    public void Show(string text, Color face, Color outline)
    {
        if (perfectText != null)
        {
            perfectText.Text = text;
            perfectText.Style = perfectText.Style with { FaceColor = (Color32)face, OutlineColor = (Color32)outline };
        }
        underlineText?.Text = text;
        Owner.SetActive(true);
        animator?.SetTrigger(ShowTriggerId);
    }

    public void Hide() => animator?.SetTrigger(HideTriggerId);
}
