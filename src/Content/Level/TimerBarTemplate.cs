using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Ui;
using BrindleHollow.Game.Level.Ui.Scores;

namespace BrindleHollow.Content.Level;

/// <summary>The timer: one bar that drains from green through orange to red, icy while time is slowed, notched on bonus levels.</summary>
public static class TimerBarTemplate
{
    /// <summary>Builds the bar with a notch at each of <paramref name="stars"/>, the score's star positions.</summary>
    public static SceneObject Create(IReadOnlyList<float> stars)
    {
        var root = new SceneObject("Timer Bar");
        root.Add<UiRect>().Fill();
        // The track takes the finger, so that a tap on the bar is no miss on the stage beneath.
        root.Sliced(HudArt.BarTrack);
        var fillObject = root.Child("Fill");
        fillObject.Fill(7, 8, 7, 8);
        var fill = fillObject.Add<Image>();
        fill.VectorSprite = HudArt.BarFill;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.CatchesInput = false;
        var separators = root.Child("Separators");
        separators.Fill();
        foreach (var mark in stars)
        {
            var notch = separators.Child("Notch").Add<Image>();
            notch.Rect.Place(new Vector2(mark, 0.5f), new Vector2(8, 40));
            notch.Color = Palette.Outline;
            notch.CatchesInput = false;
        }
        var timer = root.Add<TimerContainer>();
        timer.fillImage = fill;
        timer.separatorsRoot = separators;
        timer.defaultFill = new Gradient([new(Palette.Red, 0), new(Palette.Orange, 0.3f), new(Palette.Green, 0.6f)]);
        timer.frozenFill = Gradient.Between(Color.FromHex("#7FC4EA"), Color.FromHex("#D6F1FF"));
        var hud = Settings<LevelHudSettings>.Shipped;
        timer.normalShakeThreshold = hud.timerShakeThreshold;
        timer.hardShakeThreshold = hud.timerHardShakeThreshold;
        return root;
    }
}
