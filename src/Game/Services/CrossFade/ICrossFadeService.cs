using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Game.Services.CrossFade;

/// <summary>
/// Covers the whole screen with a colour, optionally with a loading indicator on it, and uncovers it again. While
/// the cover is up, input does not reach the UI beneath. Absent loader settings mean <see cref="LoaderSettings.Active"/>.
/// </summary>
public interface ICrossFadeService : IRegisterable
{
    /// <summary>Covers the screen with an animation; <paramref name="callback"/> once covered.</summary>
    void FadeIn(LoaderSettings? loaderSettings, Action? callback);

    /// <summary>Uncovers the screen with an animation; <paramref name="callback"/> once uncovered.</summary>
    void FadeOut(Action? callback);

    /// <summary>Covers, calls <paramref name="inCallback"/>, uncovers, then calls <paramref name="outCallback"/>.</summary>
    void FadeInOut(LoaderSettings? loaderSettings, Action? inCallback, Action? outCallback);

    /// <summary>Covers the screen at once; the loader, when wanted, fades in after its delay.</summary>
    void FadeInForced(LoaderSettings? loaderSettings);

    /// <summary>Uncovers the screen at once.</summary>
    void FadeOutForced();
}
