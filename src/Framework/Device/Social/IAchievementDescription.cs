using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.Device.Social;

/// <summary>What an achievement is: its title, texts, points and image.</summary>
public interface IAchievementDescription
{
    string? id { get; set; }

    string? title { get; }

    Texture? image { get; }

    string? achievedDescription { get; }

    string? unachievedDescription { get; }

    bool hidden { get; }

    int points { get; }
}
