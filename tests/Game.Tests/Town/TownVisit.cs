using System.Numerics;
using BrindleHollow.Content.Builder;
using BrindleHollow.Content.Screens;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Tests.Level;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.CameraRig;

namespace BrindleHollow.Game.Tests.Town;

/// <summary>
/// The game's builder over the shipped village, with the shipped data and the real "Builder" screen, on a live loop
/// in a fresh player folder; worked by pointer presses as a player would.
/// </summary>
internal sealed class TownVisit : BuilderRig
{
    public TownVisit()
        : base("brindle-town-")
    {
        Application.AssetsFolder = LevelWorld.FindAssets();
        Start(BuilderScreenTemplate.Create(), TownTemplate.Load());
    }

    public Camera Camera => Town.BuilderCamera!;

    public BuilderFreeLookTutorial Tutorial => Town.Owner.FindInChildren<BuilderFreeLookTutorial>(includeInactive: true)!;

    public void Own(string itemId, string variantId) => Prefs.SetBool(ItemsUnlockStorage.Key(itemId, variantId), true);

    /// <summary>Where the pointer is on screen when it is over <paramref name="world"/>.</summary>
    public Vector2 ScreenPointOf(Vector3 world)
    {
        var screen = Camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The point of the town's ground under <paramref name="screen"/>.</summary>
    public Vector3 GroundUnder(Vector2 screen)
    {
        var ray = Camera.ScreenPointToRay(screen);
        var plane = new Plane(Vector3.UnitY, -Town.Owner.Position.Y);
        Assert.True(ray.Intersect(plane, out var distance));
        return ray.GetPoint(distance);
    }

    public void Tap(Vector2 screen)
    {
        GameLoop.Running.Input.PointerDown(0, screen);
        Loop.Frames(2);
        GameLoop.Running.Input.PointerUp(0);
        Loop.Frames(2);
    }

    /// <summary>Presses at <paramref name="from"/>, slides to <paramref name="to"/> over <paramref name="frames"/> frames, and lifts.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        GameLoop.Running.Input.PointerDown(0, from);
        Loop.Frames(2);
        for (var i = 1; i <= frames; i++)
        {
            GameLoop.Running.Input.PointerMove(0, Vector2.Lerp(from, to, i / (float)frames));
            Loop.Frames();
        }
        GameLoop.Running.Input.PointerUp(0);
        Loop.Frames();
    }
}
