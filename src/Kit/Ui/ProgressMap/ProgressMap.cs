using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Kit.Ui.ProgressMap;

/// <summary>
/// The strip of level markers on the main menu: one page around the current level, with the won levels in their
/// completed look, the current one in its own and the coming ones in their incomplete look.
/// </summary>
public class ProgressMap : Component
{
    /// <summary>The strip's backdrop with its image, which pops in when the map is played.</summary>
    public SceneObject? background;
    public SceneObject? container;
    public int visibleItemsCount = 10;
    public float itemAppearDelay = 0.025f;
    public ProgressMapDataDelegate? dataDelegateAsset;
    public bool isAutoplayOn = true;
    public IProgressMapDelegate? dataDelegate;

    private readonly List<ProgressMapItem> found = [];
    private float? backgroundAlpha;

    /// <summary>Where the levels come from: the data asset when set, else the delegate given by the menu.</summary>
    public IProgressMapDelegate? Delegate => dataDelegateAsset ?? dataDelegate;

    public void Init(IProgressMapDelegate? mapDelegate) => dataDelegate = mapDelegate;

    /// <summary>Clears the markers and plays the appear animation, after which the page of markers is built.</summary>
    public void Play()
    {
        // A play during the last one's animation starts over from the backdrop as it was, so that only one page appears.
        Tween.Kill(Owner);
        var image = background?.Get<Image>();
        if (image != null && backgroundAlpha is { } alpha)
            image.Color = image.Color with { A = alpha };

        if (container != null)
        {
            found.Clear();
            container.FindAllInChildren(found, includeInactive: true);
            foreach (var item in found)
                item.Owner.Destroy();
        }

        var sequence = Tween.NewSequence().SetId(Owner);
        if (background != null)
        {
            background.LocalScale = new Vector3(2, 2, 1);
            if (image != null)
            {
                var restored = image.Color.A;
                backgroundAlpha = restored;
                image.Color = image.Color with { A = 0 };
                sequence.Join(image.FadeColorTo(restored, 0.156f));
            }
            sequence.Join(background.ScaleTo(Vector3.One, 0.156f))
                .Append(background.ScaleTo(new Vector3(0.9f), 0.052f))
                .Append(background.ScaleTo(Vector3.One, 0.13f));
        }
        sequence.OnComplete(OnAnimationComplete);
    }

    /// <summary>Adds the markers of the current level's page, each a little after the one before.</summary>
    public virtual void OnAnimationComplete()
    {
        var data = Delegate;
        if (data == null || visibleItemsCount <= 0)
            return;
        var current = data.CurrentLevelIndex;
        var first = Math.Max(current - current % visibleItemsCount, data.StartLevelIndex);
        var kindOf = data.GetKindByLevelIndex;
        var dataOf = data.GetMapDataByKind;
        for (var i = 0; i < visibleItemsCount; i++)
            AddItem(first + i, current, kindOf, dataOf, itemAppearDelay * i);
    }

    protected override void OnStarted()
    {
        if (isAutoplayOn && Delegate != null)
            Play();
    }

    protected override void OnDestroyed() => Tween.Kill(Owner);

    private void AddItem(int level, int current, Func<int, int> kindOf, Func<int, ProgressMapData> dataOf, float delay)
    {
        var data = dataOf(kindOf(level));
        var template = level == current ? data.CurrentState : level > current ? data.IncompleteState : data.CompleteState;
        if (template == null || container == null)
            return;
        var marker = template.Clone(container);
        marker.SetActive(true);
        marker.FindInChildren<ProgressMapItem>(includeInactive: true)?.Initialize(data.StateIcon, delay);
    }

    /// <summary>What the map is told about the levels.</summary>
    public interface IProgressMapDelegate
    {
        /// <summary>The first level index that may be shown.</summary>
        int StartLevelIndex { get; }

        /// <summary>The current level, counted from 0.</summary>
        int CurrentLevelIndex { get; }

        Func<int, int> GetKindByLevelIndex { get; }

        Func<int, ProgressMapData> GetMapDataByKind { get; }
    }

    /// <summary>The looks of one kind of level: its icon and a marker template for each state, any of which may be missing.</summary>
    public sealed class ProgressMapData
    {
        /// <summary>A label for the authors.</summary>
        public string StateAlias = "New State";
        public Sprite? StateIcon;
        public SceneObject? IncompleteState;
        public SceneObject? CurrentState;
        public SceneObject? CompleteState;
    }
}
