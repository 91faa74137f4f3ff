using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Tests.Harness;

/// <summary>
/// Finds the buttons of the loaded scenes as a finger would: shown, interactable, and the topmost thing at their
/// centre, so that a tap there reaches them and nothing covers them.
/// </summary>
public static class ButtonFinder
{
    /// <summary>The first such button that <paramref name="accepts"/>; <paramref name="at"/> is its centre on the screen.</summary>
    public static bool TryFind(SceneSet scenes, Func<Button, bool> accepts, out Vector2 at)
    {
        at = default;
        var corners = new Vector3[4];
        foreach (var button in All(scenes))
        {
            if (!button.Owner.ActiveInHierarchy || !button.IsInteractable || !accepts(button))
                continue;
            var rect = button.Owner.Get<UiRect>();
            if (rect == null)
                continue;
            rect.GetWorldCorners(corners);
            var centre = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
            var hit = UiRaycast.Topmost(centre)?.Owner;
            if (hit == null || !IsWithin(hit, button.Owner))
                continue;
            at = centre;
            return true;
        }
        return false;
    }

    /// <summary>Whether <paramref name="button"/> is named <paramref name="name"/> or shows it in one of its labels.</summary>
    public static bool IsCalled(SceneObject button, string name)
    {
        if (button.Name == name)
            return true;
        var labels = new List<Label>();
        button.FindAllInChildren(labels);
        return labels.Any(l => l.Owner.ActiveInHierarchy && l.Text == name);
    }

    /// <summary>The names and captions of the buttons shown now, for a failure's message.</summary>
    public static IEnumerable<string> Shown(SceneSet scenes)
    {
        foreach (var button in All(scenes).Where(b => b.Owner.ActiveInHierarchy))
        {
            var labels = new List<Label>();
            button.Owner.FindAllInChildren(labels);
            yield return $"'{button.Owner.Name}' ({string.Join("/", labels.Select(l => l.Text))}){(button.IsInteractable ? "" : " not interactable")}";
        }
    }

    private static List<Button> All(SceneSet scenes)
    {
        var buttons = new List<Button>();
        foreach (var root in scenes.AllRoots())
            root.FindAllInChildren(buttons);
        return buttons;
    }

    private static bool IsWithin(SceneObject hit, SceneObject button)
    {
        for (var node = hit; node != null; node = node.Parent)
        {
            if (node == button)
                return true;
        }
        return false;
    }
}
