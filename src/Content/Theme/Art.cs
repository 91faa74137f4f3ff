using System.Numerics;
using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Content.Theme;

/// <summary>The screens' vector art, each picture with its nine-slice borders in SVG units, shared by every screen.</summary>
public static class Art
{
    private static readonly VectorSprite[] Buttons = MakeButtons("");
    private static readonly VectorSprite[] PressedButtons = MakeButtons("_pressed");

    /// <summary>A cream rounded panel with a shaded lip.</summary>
    public static readonly VectorSprite Panel = new("art/ui/panel.svg", new Vector4(44));
    /// <summary>A sunken cream field, for inputs, lists and counters.</summary>
    public static readonly VectorSprite Well = new("art/ui/well.svg", new Vector4(26));
    public static readonly VectorSprite Ribbon = new("art/ui/ribbon.svg", new Vector4(80, 0, 80, 0));
    public static readonly VectorSprite SwitchOn = new("art/ui/toggle_on.svg");
    public static readonly VectorSprite SwitchOff = new("art/ui/toggle_off.svg");
    public static readonly VectorSprite CheckOn = new("art/ui/checkbox_on.svg");
    public static readonly VectorSprite CheckOff = new("art/ui/checkbox_off.svg");
    public static readonly VectorSprite RadioOn = new("art/ui/radio_on.svg");
    public static readonly VectorSprite RadioOff = new("art/ui/radio_off.svg");
    public static readonly VectorSprite SliderTrack = new("art/ui/slider_track.svg", new Vector4(18, 0, 18, 0));
    public static readonly VectorSprite SliderFill = new("art/ui/slider_fill.svg", new Vector4(18, 0, 18, 0));
    public static readonly VectorSprite SliderKnob = new("art/ui/slider_knob.svg");
    public static readonly VectorSprite ScrollHandle = new("art/ui/scroll_handle.svg", new Vector4(0, 12, 0, 12));
    /// <summary>The translucent dark sheet behind a popup.</summary>
    public static readonly VectorSprite Dim = new("art/ui/dim.svg");
    /// <summary>The small arrow on a dropdown.</summary>
    public static readonly VectorSprite Arrow = new("art/ui/arrow_down.svg");
    /// <summary>A small cream bead, for loading dots and page markers.</summary>
    public static readonly VectorSprite Dot = new("art/ui/dot.svg");
    /// <summary>The red mark on a button that has something new behind it.</summary>
    public static readonly VectorSprite NewBadge = new("art/ui/badge_new.svg");
    public static readonly VectorSprite LoaderBackground = new("art/cover/loader_background.svg");
    /// <summary>The empty hollow a won star fills.</summary>
    public static readonly VectorSprite StarSlot = new("art/ui/star_slot.svg");
    /// <summary>Soft golden rays behind a prize.</summary>
    public static readonly VectorSprite Sunburst = new("art/ui/sunburst.svg");
    public static readonly VectorSprite PrizeGift = new("art/ui/prize_gift.svg");
    public static readonly VectorSprite PrizeGiftBack = new("art/ui/prize_gift_back.svg");
    public static readonly VectorSprite PrizeHouse = new("art/ui/prize_house.svg");
    public static readonly VectorSprite PrizeHouseBack = new("art/ui/prize_house_back.svg");
    public static readonly VectorSprite HammerBig = new("art/ui/hammer_big.svg");
    public static readonly VectorSprite HammerBigBack = new("art/ui/hammer_big_back.svg");

    /// <summary>A button's face at rest: a coloured top over a darker lower lip.</summary>
    public static VectorSprite Button(ButtonColor color) => Buttons[(int)color];

    /// <summary>The same button pushed down onto its lip.</summary>
    public static VectorSprite ButtonPressed(ButtonColor color) => PressedButtons[(int)color];

    private static VectorSprite[] MakeButtons(string suffix)
    {
        var colors = Enum.GetValues<ButtonColor>();
        var sprites = new VectorSprite[colors.Length];
        foreach (var color in colors)
            sprites[(int)color] = new VectorSprite($"art/ui/button_{color.ToString().ToLowerInvariant()}{suffix}.svg", new Vector4(34, 34, 34, 34));
        return sprites;
    }
}
