using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Services.Gameplay;
using BrindleHollow.Game.Services.Levels;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Game.Services.Updater;

namespace BrindleHollow.Game.Level.Scoring;

/// <summary>
/// What a combo score system works with, handed in by the level that creates it: the game-wide figures of play, the
/// level manager with its reward bounds and current level, the player's stored boosters, the level's event hub and
/// the updater that ticks it.
/// </summary>
public sealed record ComboScoreContext(
    GlobalGameConfig GameConfig,
    ILevelManager Levels,
    IPlayerPrefsService Prefs,
    ICommonLevelEvents Events,
    IUpdaterService Updater);
