using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Game.Level.Ui.Scores;

/// <summary>The currency icon shown beside the score for each kind of level; copied with its screen.</summary>
[Serializable]
public sealed class CurrencyIconByLevelType : SerializableDictionary<LevelType, SceneObject>;
