using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Builder.Ambient;

/// <summary>
/// The cannon's shot: a trigger on its animator, whose animation events glow the barrel and then fire the puff.
/// The callback given with the shot runs at every shot's end until another replaces it.
/// </summary>
public class CannonAnimation : Component
{
    public static readonly int ShotTrigger = Animator.Id("Shot");

    public Animator? animator;
    public SceneObject? shotVfxRoot;
    public SceneObject? powerVfxRoot;
    public SceneObject? shotVfx;
    private Action? shotCallback;

    protected override void OnCreated() => powerVfxRoot?.SetActive(false);

    public void PlayShotAnimations(Action? callback)
    {
        shotCallback = callback;
        animator?.SetTrigger(ShotTrigger);
    }

    /// <summary>The animation event at the start of the shot.</summary>
    public void ShotStart() => powerVfxRoot?.SetActive(true);

    /// <summary>The animation event at the end of the shot.</summary>
    public void ShotEnd()
    {
        powerVfxRoot?.SetActive(false);
        if (shotVfx != null)
            shotVfx.Clone(shotVfxRoot);
        shotCallback?.Invoke();
    }
}
