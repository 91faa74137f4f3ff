using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Animation;

/// <summary>
/// Plays one clip at a time on its object: the default clip when enabled, or any of its clips by name. A clip
/// that does not loop stops on its last frame.
/// <code>
/// var player = obj.Add&lt;ClipPlayer&gt;();
/// player.Clips.Add(bounce);
/// player.Play("bounce");
/// </code>
/// </summary>
public sealed class ClipPlayer : Component
{
    /// <summary>The clips that <see cref="Play(string)"/> finds by name.</summary>
    public List<Clip> Clips = [];

    /// <summary>The clip played by <see cref="Play()"/>; none means the first of <see cref="Clips"/>.</summary>
    public Clip? DefaultClip;

    public bool PlayOnEnable = true;

    /// <summary>How fast every clip plays; 1 is as keyed.</summary>
    public float Speed = 1;

    [NotCopied]
    private readonly ClipPlayhead playhead = new();

    [NotCopied]
    private ClipBindings? bindings;

    public Clip? Current => playhead.Clip;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current clip; setting it moves there without firing events.</summary>
    public new float Time
    {
        get => playhead.Time;
        set => playhead.Seek(value);
    }

    /// <summary>Time over the current clip's length.</summary>
    public float NormalizedTime
    {
        get => playhead.NormalizedTime;
        set => playhead.Seek(value * playhead.Length);
    }

    private ClipBindings Bindings => bindings ??= new ClipBindings(Owner);

    /// <summary>Plays the default clip from its start; false when there is none.</summary>
    public bool Play()
    {
        var clip = DefaultClip ?? (Clips.Count > 0 ? Clips[0] : null);
        if (clip == null)
            return false;
        Play(clip);
        return true;
    }

    /// <summary>Plays a clip of <see cref="Clips"/> from its start; false, with a warning, when none has that name.</summary>
    public bool Play(string name)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == name)
            {
                Play(clip);
                return true;
            }
        }
        if (DefaultClip?.Name == name)
        {
            Play(DefaultClip);
            return true;
        }
        Log.Warning($"ClipPlayer on '{Owner.Name}' has no clip '{name}'.");
        return false;
    }

    public void Play(Clip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        playhead.Reset(clip, clip.Loop, 0);
        IsPlaying = true;
        playhead.Advance(0, Bindings);
    }

    /// <summary>Stops playing and goes back to the start; the pose stays as it is.</summary>
    public void Stop()
    {
        IsPlaying = false;
        playhead.Reset(playhead.Clip, playhead.Loop, 0);
    }

    /// <summary>Goes back to the start of the current clip, playing or not.</summary>
    public void Rewind() => playhead.Reset(playhead.Clip, playhead.Loop, 0);

    /// <summary>Applies the pose of the current time at once, without moving time or firing events.</summary>
    public void Sample() => playhead.Sample(Bindings);

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisabled() => IsPlaying = false;

    protected internal override void OnFrame()
    {
        if (!IsPlaying)
            return;
        playhead.Advance(base.Time.Delta * Speed, Bindings);
        if (playhead.IsAtEnd)
            IsPlaying = false;
    }
}
