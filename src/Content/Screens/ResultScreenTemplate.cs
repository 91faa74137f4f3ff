using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens.Results;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Screens;

/// <summary>The plain result screen: a star on turning rays under a "Well done!" ribbon, and one button to go on.</summary>
public static class ResultScreenTemplate
{
    /// <summary>The type the plain result screen is registered under.</summary>
    public const string Type = "Result";

    public static ResultScreen Create()
    {
        var root = ScreenTemplate.New("Result");
        ScreenTemplate.Dim(root);

        var content = ResultLayout.Panel(root, "Well done!");
        var holder = content.Child("Star");
        holder.Place(Anchor.Centre, new Vector2(480), new Vector2(0, 120));
        ResultLayout.Rays(holder, 800);
        var star = holder.Picture(Icons.Star, new Vector2(420));
        star.Rect.Place(Anchor.Centre, new Vector2(420));
        star.Owner.Add<Bob>().degrees = 5;

        var complete = content.Button("Continue", ButtonColor.Green, Icons.Play).WithClick();
        complete.Owner.Place(Anchor.BottomCentre, new Vector2(620, Controls.ButtonHeight), new Vector2(0, 230));

        var screen = root.Add<ResultScreen>();
        screen.itemType = new UiScreenType.ScreenDefinition(Type);
        screen.canvas = root.Get<Canvas>();
        screen.completeButton = complete;
        ScreenAnimator.Attach(screen);
        return screen;
    }
}
