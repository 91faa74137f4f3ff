/*
 * Supplies the colours that the village's mesh code passes to MeshBuilder and SceneryMeshes as it
 * builds each solid. The fields are read-only and filled once, when the type is initialised. A
 * mesh takes its colour while it is being built, so a new value here reaches the islands, sea,
 * locks and decorations through their builders rather than through a material.
 */
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Content.Builder;

/// <summary>The village's vertex colours: the theme's warm hues with a base, a shade and a light for each material.</summary>
internal static class TownColors
{
    public static readonly Color32 Grass = Color32.FromHex("#8CCB5E");
    public static readonly Color32 GrassLight = Color32.FromHex("#A6DA72");
    public static readonly Color32 GrassShade = Color32.FromHex("#6FAF48");
    public static readonly Color32 Earth = Color32.FromHex("#B98A5A");
    public static readonly Color32 EarthShade = Color32.FromHex("#8E6440");
    public static readonly Color32 Path = Color32.FromHex("#EED9A8");
    public static readonly Color32 Sand = Color32.FromHex("#F4DFA6");
    /// <summary>
    /// Colours the disc of shallows under each island, while WaterDeep colours the wide slab of sea
    /// around them, so the two need to stay distinguishable.
    /// </summary>
    public static readonly Color32 Water = Color32.FromHex("#6CC3E8");
    public static readonly Color32 WaterDeep = Color32.FromHex("#4FA6D6");
    public static readonly Color32 Stone = Color32.FromHex("#CFC6BA");
    public static readonly Color32 StoneShade = Color32.FromHex("#A79C90");
    public static readonly Color32 Wood = Color32.FromHex("#A8754A");
    public static readonly Color32 WoodDark = Color32.FromHex("#7C5232");
    public static readonly Color32 Leaf = Color32.FromHex("#5FB35A");
    public static readonly Color32 LeafLight = Color32.FromHex("#7FCB63");
    public static readonly Color32 LeafDark = Color32.FromHex("#4A9A4E");
    public static readonly Color32 Cream = Color32.FromHex("#FFF3D9");
    public static readonly Color32 Wall = Color32.FromHex("#FFE2B8");
    public static readonly Color32 Glass = Color32.FromHex("#FFE9A8");
    public static readonly Color32 Red = Color32.FromHex("#F2675A");
    public static readonly Color32 Blue = Color32.FromHex("#5DB7E8");
    public static readonly Color32 Orange = Color32.FromHex("#FFA93A");
    public static readonly Color32 Gold = Color32.FromHex("#FFD23F");
    public static readonly Color32 Purple = Color32.FromHex("#A57FE3");
    public static readonly Color32 Pink = Color32.FromHex("#F7A1C4");
    public static readonly Color32 Teal = Color32.FromHex("#4CC2B0");
    /// <summary>
    /// Used as a solid fill for small dark parts, such as bench legs, the lamp's crossbar and the
    /// padlock's keyhole.
    /// </summary>
    public static readonly Color32 Outline = Color32.FromHex("#4A2E22");
    /// <summary>
    /// Replaces the island's top colour while a location is closed; LockedEarth does the same for
    /// its side, but the underside keeps EarthShade.
    /// </summary>
    public static readonly Color32 LockedGrass = Color32.FromHex("#B9C7B0");
    public static readonly Color32 LockedEarth = Color32.FromHex("#A89C8E");
}
