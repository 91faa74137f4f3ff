using BrindleHollow.Framework.Device.Assets;

namespace BrindleHollow.Kit.Builder;

/// <summary>One trophy type: its title and one template per level; the count of templates is its top level.</summary>
public sealed class TrophyData
{
    public string title = "";
    public List<AssetLink> levels = [];
}
