/*
 * Carries the signed-in player's profile from the plugin's JSON: ZkLocalUserGPGS deserializes it
 * and passes it to CopyFields, while ToString lists the fields as text, null ones as empty.
 */
using System.Globalization;

namespace BrindleHollow.Framework.Device.Social;

/// <summary>A player's profile as the plugin answers it in JSON.</summary>
public sealed class ZkNativeUserProfile
{
    public string? id;
    public string? name;
    public string? displayName;
    public string? title;
    public string? iconImageUri;
    public string? hiResImageUri;

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "[ZkNativeUserProfile] id = {0}, name = {1}, displayName = {2}, title = {3}, iconImageUrl = {4}, hiResImageUrl = {5}",
        id, name, displayName, title, iconImageUri, hiResImageUri);
}
