using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.CrossFade;
using BrindleHollow.Game.Services.Levels;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Game.Flow.States;

/// <summary>The services every flow state needs, named once with the error that their absence is.</summary>
internal static class FlowServices
{
    public static ILevelManager Levels => CachedServices.LevelManager ?? throw Missing("level manager");

    public static IPlayerPrefsService Prefs => CachedServices.PlayerPrefs ?? throw Missing("preferences service");

    public static ISpecialEventsService SpecialEvents => CachedServices.SpecialEvents ?? throw Missing("special-events service");

    public static IUiManager Ui => CachedServices.UiManager ?? throw Missing("UI manager");

    public static ICrossFadeService CrossFade => CachedServices.CrossFade ?? throw Missing("cross-fade service");

    /// <summary>Covers the screen with the active loader settings, then runs <paramref name="then"/>.</summary>
    public static void FadeIn(Action then) => CrossFade.FadeIn(null, then);

    public static void FadeOut() => CrossFade.FadeOut(null);

    /// <summary>Hides whatever screen is up and runs <paramref name="then"/> once it is gone (at once when none is).</summary>
    public static void HideCurrentScreen(Action then) => Ui.ScreenManager.HideCurrent(null, then);

    private static InvalidOperationException Missing(string name) => new($"No {name} is registered.");
}
