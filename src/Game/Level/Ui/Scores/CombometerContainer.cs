/*
 * Spreads the score over a row of segments, one for each interval between neighbouring boundaries.
 * Initialize builds the boundaries from the stars' positions, sets the starting fills without
 * effects and registers with the updater, whose calls to CustomUpdate then refresh the segments.
 * OnHidden ends the registration, and destruction goes through it too.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Updater;

namespace BrindleHollow.Game.Level.Ui.Scores;

/// <summary>The combometer bar: segments between the stars' positions, each filled by its share of the score every frame.</summary>
public sealed class CombometerContainer : Component, IScoreBarContainer, IUpdatable
{
    public List<CombometerSegment> segments = [];

    [NotCopied]
    private readonly List<float> orderedStarsPositions = [];

    [NotCopied]
    private IScoreSystemSettings? scoreSystemSettings;

    [NotCopied]
    private bool registered;

    // The combometer never asks the counter for an animation.
    public event Action<int>? OnPlayAnimationRequested { add { } remove { } }

    public IReadOnlyList<float> OrderedStarsPositions => orderedStarsPositions;

    public void Initialize(IScoreSystemSettings settings)
    {
        scoreSystemSettings = settings;
        orderedStarsPositions.Clear();
        // The ends 0 and 1 enclose the configured stars: with stars at 0.3 and 0.7 the list is 0,
        // 0.3, 0.7, 1, which gives three intervals.
        orderedStarsPositions.Add(0);
        if (CachedServices.Game?.GlobalConfig.CombometerStarsGlobalConfig.starsPositions is { } stars)
            orderedStarsPositions.AddRange(stars);
        orderedStarsPositions.Add(1);
        // Segment i reads boundaries i and i + 1, so there must be more boundaries than segments.
        // Fewer segments than intervals are accepted.
        if (segments.Count >= orderedStarsPositions.Count)
            throw new InvalidOperationException($"The combometer '{Owner.Name}' has {segments.Count} segments for {orderedStarsPositions.Count - 1} star intervals.");
        var score = settings.ScoreSystem?.CurrentScore ?? 0;
        for (var i = 0; i < segments.Count; i++)
        {
            segments[i].Initialize();
            segments[i].SetFillSilently(Fill(i, score));
        }
        if (!registered && CachedServices.Updater is { } updater)
        {
            updater.Register(this);
            registered = true;
        }
    }

    public void CustomUpdate(float deltaTime)
    {
        var score = scoreSystemSettings?.ScoreSystem?.CurrentScore ?? 0;
        for (var i = 0; i < segments.Count; i++)
            segments[i].SetFill(Fill(i, score));
    }

    public void OnHidden()
    {
        // The flag allows OnHidden to run twice, for the screen and again for destruction, with a
        // single unregistration.
        if (registered)
            CachedServices.Updater?.Unregister(this);
        registered = false;
    }

    protected override void OnDestroyed() => OnHidden();

    private float Fill(int segment, float score)
    {
        var from = orderedStarsPositions[segment];
        var to = orderedStarsPositions[segment + 1];
        // Maps the score to the segment's own range: from 0.2 to 0.6, a score of 0.3 gives 0.25,
        // and 0.6 or more gives 1. An interval without width would divide by zero, so it is either
        // full or empty.
        return to <= from ? (score >= to ? 1 : 0) : Math.Clamp((score - from) / (to - from), 0, 1);
    }
}
