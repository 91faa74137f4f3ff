using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Game.Screens.Results;

/// <summary>Announces a bonus level; it only tells its settings when it has been shown and when it has gone.</summary>
public sealed class BonusLevelAnnouncePopup : UiPopup
{
    [NotCopied]
    private IBonusLevelAnnouncePopupSettings? screenSettings;

    public override void Initialize(IScreenSettings? settings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(settings, stateEvents);
        screenSettings = settings as IBonusLevelAnnouncePopupSettings;
    }

    public override void OnShown()
    {
        base.OnShown();
        screenSettings?.OnShown?.Invoke();
    }

    public override void OnHidden()
    {
        base.OnHidden();
        screenSettings?.OnHidden?.Invoke();
    }
}
