using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Text;
using BrindleHollow.Game.Services.SpecialEvent;

namespace BrindleHollow.Content.SpecialEvents;

/// <summary>The pictures of the events' items, shared with the stages that hide them, and the words for each event.</summary>
public static class EventArt
{
    public static readonly SpecialEventType[] Types = [SpecialEventType.Clover, SpecialEventType.Cup, SpecialEventType.Star];

    private static readonly VectorSprite Clover = new("art/stages/shared/events/clover.svg");
    private static readonly VectorSprite Cup = new("art/stages/shared/events/cup.svg");
    private static readonly VectorSprite Star = new("art/stages/shared/events/star.svg");

    private static TextSpriteSheet? sheet;

    public static VectorSprite Picture(SpecialEventType type) => type switch
    {
        SpecialEventType.Cup => Cup,
        SpecialEventType.Star => Star,
        _ => Clover,
    };

    /// <summary>The item's name in the plural, as a goal reads: "Collect 10 clovers".</summary>
    public static string Items(SpecialEventType type) => type switch
    {
        SpecialEventType.Cup => "cups",
        SpecialEventType.Star => "stars",
        _ => "clovers",
    };

    public static string Title(SpecialEventType type) => type switch
    {
        SpecialEventType.Cup => "Cup Chase",
        SpecialEventType.Star => "Star Hunt",
        _ => "Lucky Clovers",
    };

    /// <summary>The index of each item's picture in <see cref="Sheet"/>.</summary>
    public static int IconIndex(SpecialEventType type) => Array.IndexOf(Types, type) is var i and >= 0 ? i : 0;

    /// <summary>The items' pictures as a sprite sheet, for text that names them with a picture.</summary>
    public static TextSpriteSheet Sheet => sheet ??= new TextSpriteSheet("event items", [.. Types.Select(t => Picture(t).Preload(2) ?? new Sprite(t.ToString(), BuiltInTextures.White))]);
}
