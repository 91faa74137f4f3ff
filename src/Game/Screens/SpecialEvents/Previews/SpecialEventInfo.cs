using System.Globalization;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Game.Screens.SpecialEvents.Previews;

/// <summary>The announce preview of an event: its goal in words, and an entrance that a repeat viewing skips.</summary>
public sealed class SpecialEventInfo : Component
{
    public static readonly int SkipTrigger = Animator.Id("skip");

    public Label? targetCountLabel;
    public string targetCountLabelFormat = "{0}";
    public Animator? animator;

    public void Initialize(int itemsCount, bool canShowAnimation)
    {
        if (targetCountLabel != null)
            targetCountLabel.Text = string.Format(CultureInfo.InvariantCulture, targetCountLabelFormat, itemsCount);
        if (!canShowAnimation)
            animator?.SetTrigger(SkipTrigger);
    }
}
