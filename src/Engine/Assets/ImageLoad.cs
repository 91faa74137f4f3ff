using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Assets;

/// <summary>
/// One use of a cached image: its operation ends with the texture, and <see cref="Release"/> gives the use back.
/// The texture is freed when its last use is released; a use released while loading never completes.
/// </summary>
public sealed class ImageLoad : LoadOperation<Texture>
{
    internal ImageLoad(string name, ImageLoader.Entry entry)
        : base(name) => Entry = entry;

    internal ImageLoader.Entry Entry { get; }

    public bool IsReleased { get; private set; }

    public void Release()
    {
        if (IsReleased)
            return;
        IsReleased = true;
        Cancel();
        ImageLoader.Return(this);
    }
}
