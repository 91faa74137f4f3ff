using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Kit.Builder.Decor;

/// <summary>One piece of a decoration, opened on its own and remembered under its object's name.</summary>
public class DecorItem : Component
{
    private const float AppearDelaySeconds = 0.6f;
    private const float GrowSeconds = 0.3f;

    public SceneObject? root;
    public List<ParticleSystem> showVfx = [];

    /// <summary>The name the piece is stored under; pieces of one location need distinct object names.</summary>
    public string GetName() => "decor_" + Owner.Name;

    public void SetActive(bool value) => root?.SetActive(value);

    /// <summary>Lets the piece grow up out of the ground after a short pause, with its effects.</summary>
    public void Open()
    {
        if (root == null)
            return;
        var piece = root;
        piece.LocalScale = piece.LocalScale with { Y = 0 };
        Tween.Kill(this);
        Tween.NewSequence()
            .AppendInterval(AppearDelaySeconds)
            .AppendCallback(() =>
            {
                piece.SetActive(true);
                foreach (var effect in showVfx)
                    effect.Play();
            })
            .Append(Tween.To(() => piece.LocalScale.Y, y => piece.LocalScale = piece.LocalScale with { Y = y }, 1f, GrowSeconds).SetTarget(piece))
            .SetId(this);
    }

    protected override void OnDestroyed() => Tween.Kill(this);
}
