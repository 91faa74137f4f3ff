using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Kit.Flow.States;

/// <summary>
/// Puts up a copy of the loader template named by the state's template alias and runs the start-up queue behind it;
/// leaves when the queue completes and takes the copy down on the way out.
/// </summary>
public sealed class LoaderState : SequencerState
{
    public SceneObject? loaderInstance;

    public override void OnEnter()
    {
        if (!string.IsNullOrEmpty(TemplateAlias))
        {
            var template = Resources.Load<SceneObject>(TemplateAlias);
            loaderInstance = template.Clone();
            if (loaderInstance.Scene == null)
                GameLoop.Current?.Scenes.Active.Add(loaderInstance);
        }
        InitializationQueue.Instance
            .SetOnComplete(CloseState)
            .SetOnError(static (service, status) => CustomDebug.LogErrorFormat("Initialization failed on {0} with {1}.", service, status))
            .Apply(InitializationQueueConfiguration.Instance);
    }

    public override void OnExit()
    {
        base.OnExit();
        loaderInstance?.Destroy();
        loaderInstance = null;
    }
}
