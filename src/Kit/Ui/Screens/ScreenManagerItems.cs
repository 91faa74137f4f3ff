using BrindleHollow.Engine.Assets;
using static BrindleHollow.Kit.Ui.Screens.UiScreenType;

namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>Screens by their definition: the registered templates, or the pool of made instances.</summary>
public sealed class ScreenManagerItems : SerializableDictionary<ScreenDefinition, UiScreen>;
