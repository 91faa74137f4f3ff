/*
 * Checks what a copy of an object tree shares with its template and what it gets anew. The tests
 * build a template outside the scene, fill a Holder with different kinds of reference, clone it,
 * and compare the copy's fields with the template's by identity.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Scenes;

[Collection(SharedEngineState.Name)]
public sealed class CloneTests
{
    [Serializable]
    private sealed class Settings
    {
        public int Count = 1;
        public List<SceneObject> Targets = [];
    }

    private sealed class Holder : Component
    {
        public SceneObject? Inside;
        public SceneObject? Outside;
        public Holder? Partner;
        public List<Holder> Partners = [];
        public Settings Settings = new();
        public Material? Shared;
        public Action? Callback;
        public int Number;
    }

    [Fact]
    public void Copy_remaps_references_inside_and_keeps_those_outside()
    {
        // The template is made with new and so is not live, while its copy is, though nothing here
        // adds it to a scene.
        using var test = new TestLoop();
        var outside = test.Scene.Create("outside");
        var template = new SceneObject("card");
        var child = new SceneObject("child");
        child.SetParent(template);
        var a = template.Add<Holder>();
        var b = child.Add<Holder>();
        var material = new Material(Material.SpriteShader);
        a.Inside = child;
        a.Outside = outside;
        // The partner sits on the child, so the copy must point to the child's copy, whether it is
        // held in a field or in a list.
        a.Partner = b;
        a.Partners.Add(b);
        a.Settings.Count = 7;
        a.Settings.Targets.Add(child);
        a.Shared = material;
        a.Callback = () => { };
        a.Number = 42;

        var copy = template.Clone();
        var a2 = copy.Get<Holder>()!;
        var child2 = copy.Find("child")!;
        var b2 = child2.Get<Holder>()!;

        Assert.NotSame(a, a2);
        Assert.Same(child2, a2.Inside);
        Assert.Same(outside, a2.Outside);
        Assert.Same(b2, a2.Partner);
        Assert.Same(b2, Assert.Single(a2.Partners));
        // A serializable object is copied with its contents, and references inside it are remapped
        // too. A material stays shared and a delegate is dropped.
        Assert.NotSame(a.Settings, a2.Settings);
        Assert.Equal(7, a2.Settings.Count);
        Assert.Same(child2, Assert.Single(a2.Settings.Targets));
        Assert.Same(material, a2.Shared);
        Assert.Null(a2.Callback);
        Assert.Equal(42, a2.Number);
        Assert.True(copy.IsLive);
        Assert.False(template.IsLive);
    }

    [Fact]
    public void Clone_of_component_answers_the_copy_and_keeps_inactive_flags()
    {
        using var test = new TestLoop();
        var template = new SceneObject("t");
        var hiddenChild = new SceneObject("hidden");
        hiddenChild.SetParent(template);
        hiddenChild.SetActive(false);
        var holder = template.Add<Holder>();

        // Cloning a component copies its whole owner with the children, and returns the
        // component's counterpart on the new object.
        var copy = holder.CloneObject();
        Assert.NotSame(holder, copy);
        Assert.False(copy.Owner.Find("hidden")!.ActiveSelf);
    }
}
