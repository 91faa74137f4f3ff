using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Level.Flying;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>The templates of the items that fly across the screen, by kind.</summary>
public sealed class FlyingItemsStorage : ReferencesStorage<FlyingItemType>;
