using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Services.Particles;

namespace BrindleHollow.Game.Level.Ui.Scores;

/// <summary>A booster's mark on the score bar: the icons shown without it, those shown with it, and an optional glow.</summary>
[Serializable]
public sealed class BoosterVisuals
{
    public List<SceneObject> defaultCurrencyIcons = [];
    public List<SceneObject> boostedCurrencyIcons = [];
    public ParticleSystemWrapper? boosterVfx;

    public void Setup(bool active)
    {
        foreach (var icon in defaultCurrencyIcons)
            icon.SetActive(!active);
        foreach (var icon in boostedCurrencyIcons)
            icon.SetActive(active);
        if (boosterVfx == null)
            return;
        boosterVfx.Owner.SetActive(active);
        if (active)
            boosterVfx.Play();
    }
}
