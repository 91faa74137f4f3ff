namespace BrindleHollow.Demos.CrossPromo;

/// <summary>One invented game that the demo promotes, with the files made for it.</summary>
internal sealed record PromoGame(string Id, string Name, string Line, int Priority)
{
    /// <summary>The games of the invented studio, in the order of their priority.</summary>
    public static readonly PromoGame[] All =
    [
        new("lantern-garden", "Lantern Garden", "Light up the night", 1),
        new("tiny-tugboat", "Tiny Tugboat", "Every crate finds its home", 2),
    ];

    /// <summary>The files the server offers for each game, by the name they are asked for.</summary>
    public static readonly string[] FileNames = ["icon.png", "card-portrait.jpg", "card-landscape.jpg", "trailer.mp4", "playable.html"];

    /// <summary>The art's sources, under the demo's assets.</summary>
    public string SourceFolder => Path.Combine(AppContext.BaseDirectory, "assets", "demos", "crosspromo", Id);
}
