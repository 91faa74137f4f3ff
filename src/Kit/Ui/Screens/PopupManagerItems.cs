using BrindleHollow.Engine.Assets;
using static BrindleHollow.Kit.Ui.Screens.UiPopupType;

namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>Popups by their definition: the registered templates, or the pool of made instances.</summary>
public sealed class PopupManagerItems : SerializableDictionary<PopupDefinition, UiPopup>;
