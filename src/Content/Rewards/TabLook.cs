using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.Rewards;

/// <summary>Shows a tab's raised look, plate and icon together, while its toggle is on.</summary>
public sealed class TabLook : Component
{
    public SceneObject? shownWhileOn;

    [NotCopied]
    private Toggle? toggle;

    // Polled, as a toggle set without notice raises no event.
    protected override void OnFrame()
    {
        toggle ??= Owner.Get<Toggle>();
        if (toggle == null || shownWhileOn == null || shownWhileOn.ActiveSelf == toggle.IsOn)
            return;
        shownWhileOn.SetActive(toggle.IsOn);
    }
}
