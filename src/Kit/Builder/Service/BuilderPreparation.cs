using System.Collections;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Builder.Service;

/// <summary>
/// Gets the builder scene of one <see cref="BuilderService"/> ready ahead of a visit, a share of the work in each
/// frame: a copy of the template, then the scene made from it, its meshes sent to the device, and one frame of it
/// drawn. The routine runs on the service's own object.
/// </summary>
internal sealed class BuilderPreparation(BuilderService service)
{
    // A copy of the template made ahead, in no scene yet, that the next making of the builder scene takes.
    private SceneObject? templateCopy;
    private Routine? preparing;
    private readonly List<Action> onPrepared = [];
    private readonly List<ModelRenderer> shownModels = [];

    /// <summary>Runs <paramref name="ready"/> once the scene is made and drawn once, or at once when it is made already.</summary>
    public void Prepare(Action ready)
    {
        if (service.IsMade)
        {
            ready();
            return;
        }
        onPrepared.Add(ready);
        // A routine stopped with the service's object starts afresh, taking any copy already made.
        if (preparing is not { IsRunning: true })
            preparing = service.StartRoutine(Preparing());
    }

    /// <summary>The copy made ahead, handed over once; none when none was made.</summary>
    public SceneObject? TakeTemplateCopy()
    {
        var copy = templateCopy;
        templateCopy = null;
        return copy;
    }

    private IEnumerator Preparing()
    {
        // The copy runs no hooks, so it can stand alone in a frame; the hooks run in the next, as the scene is made.
        SceneObject? town = null;
        try
        {
            templateCopy ??= service.CopyTemplate();
        }
        catch (InvalidOperationException)
        {
            // Without a template there is nothing to get ready; the visit meets the same fault itself.
        }
        if (templateCopy != null)
        {
            yield return null;
            try
            {
                town = service.MakeTown();
            }
            catch (InvalidOperationException)
            {
                // Made without settings: as above, the visit reports it rather than waiting behind the cover for ever.
            }
        }
        if (town == null)
        {
            Prepared();
            yield break;
        }
        yield return null;
        // The renderer uploads them at the start of this frame's drawing.
        RequestUploads(town, shownModels);
        yield return null;
        // One frame of the town on, so that the driver's work for its first draw falls here and not in the first
        // frame of the visit; a visit begun meanwhile is left alone.
        if (service.Mode == BuilderMode.None && !service.IsTownShowing)
        {
            town.SetActive(true);
            yield return null;
            if (service.Mode == BuilderMode.None)
                town.SetActive(false);
        }
        Prepared();
    }

    private void Prepared()
    {
        var callbacks = onPrepared.ToArray();
        onPrepared.Clear();
        foreach (var callback in callbacks)
            callback();
    }

    // The meshes of the renderers that show once the scene is active; those under inactive objects wait for their first draw.
    private static void RequestUploads(SceneObject root, List<ModelRenderer> scratch)
    {
        Visit(root);

        void Visit(SceneObject node)
        {
            node.GetAll(scratch);
            foreach (var model in scratch)
                model.Mesh?.RequestUpload();
            scratch.Clear();
            foreach (var child in node.Children)
            {
                if (child.ActiveSelf)
                    Visit(child);
            }
        }
    }
}
