/*
 * Forwards the screen's Initialize, OnShow and OnHidden calls to both hint buttons, which settle
 * between themselves, through the free-hint flag in the preferences, which one appears. A button
 * left unset is skipped, so a screen may carry just one.
 */
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Game.Level.Boosters;

/// <summary>The in-game screen's two hint buttons, driven together, the video one first.</summary>
public sealed class HintButtonContainer : Component
{
    public BaseBoosterButton? baseHintBoosterButton;
    public BaseBoosterButton? freeHintBoosterButton;

    public void Initialize(IBoosterButtonSettings settings)
    {
        baseHintBoosterButton?.Initialize(settings);
        freeHintBoosterButton?.Initialize(settings);
    }

    public void OnShow()
    {
        baseHintBoosterButton?.OnShow();
        freeHintBoosterButton?.OnShow();
    }

    public void OnHidden()
    {
        baseHintBoosterButton?.OnHidden();
        freeHintBoosterButton?.OnHidden();
    }
}
