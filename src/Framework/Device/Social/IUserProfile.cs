using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.Device.Social;

/// <summary>A player of the social platform.</summary>
public interface IUserProfile
{
    string id { get; }

    string userName { get; }

    bool isFriend { get; }

    UserState state { get; }

    Texture? image { get; }
}
