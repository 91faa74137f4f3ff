/*
 * Holds one shared vector sprite per icon, each built once from a short file name when the class
 * is initialised. Screens pass these fields to whatever draws a picture, as the popup's close
 * button and the pager's cards do, so the same sprite object can serve several controls at once.
 */
using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Content.Theme;

/// <summary>The screens' icons, drawn in the art's outline and colours; a screen says with these what it can.</summary>
public static class Icons
{
    public static readonly VectorSprite Coin = Icon("coin");
    /// <summary>
    /// The pager's card template starts with this picture, and SetPage then replaces it page by
    /// page.
    /// </summary>
    public static readonly VectorSprite Star = Icon("star");
    public static readonly VectorSprite Hammer = Icon("hammer");
    public static readonly VectorSprite Key = Icon("key");
    public static readonly VectorSprite Video = Icon("video");
    public static readonly VectorSprite Gear = Icon("gear");
    public static readonly VectorSprite Home = Icon("home");
    public static readonly VectorSprite Close = Icon("close");
    public static readonly VectorSprite Speaker = Icon("speaker");
    public static readonly VectorSprite Music = Icon("music");
    public static readonly VectorSprite Vibrate = Icon("vibrate");
    public static readonly VectorSprite Lock = Icon("lock");
    public static readonly VectorSprite Check = Icon("check");
    public static readonly VectorSprite Play = Icon("play");
    public static readonly VectorSprite Back = Icon("back");
    public static readonly VectorSprite Plus = Icon("plus");
    public static readonly VectorSprite Hint = Icon("hint");
    public static readonly VectorSprite Clock = Icon("clock");
    public static readonly VectorSprite Double = Icon("double");
    public static readonly VectorSprite Heart = Icon("heart");
    /// <summary>
    /// The argument is the file's name, not the field's: this one gives art/ui/icons/no_wifi.svg.
    /// </summary>
    public static readonly VectorSprite NoWifi = Icon("no_wifi");
    public static readonly VectorSprite Shield = Icon("shield");
    public static readonly VectorSprite Info = Icon("info");
    public static readonly VectorSprite Retry = Icon("retry");

    /// <summary>
    /// The name goes into the path unchanged, without folder or extension; the compiler can't check
    /// it, so rename the file and its string together.
    /// </summary>
    private static VectorSprite Icon(string name) => new($"art/ui/icons/{name}.svg");
}
