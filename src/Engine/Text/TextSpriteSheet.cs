using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Text;

/// <summary>The pictures that &lt;sprite=N&gt; draws inline in text (coins, hints), by their index.</summary>
public sealed class TextSpriteSheet(string name, IReadOnlyList<Sprite> sprites)
{
    public string Name { get; } = name;

    public IReadOnlyList<Sprite> Sprites { get; } = sprites;

    private static TextSpriteSheet? defaultSheet;

    /// <summary>The sheet used by styles that name none; none until the game registers its icons.</summary>
    public static TextSpriteSheet? Default
    {
        get => defaultSheet;
        set
        {
            defaultSheet = value;
            DefaultVersion++;
        }
    }

    /// <summary>Bumped when <see cref="Default"/> changes, so that texts parsed before read their tags again.</summary>
    internal static int DefaultVersion { get; private set; }

    public Sprite? this[int index] => index >= 0 && index < Sprites.Count ? Sprites[index] : null;

    public override string ToString() => Name;
}
