using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Builder.Ambient;

/// <summary>Receives the judge's animation events, which mark the ends of its three verdicts and need no answer.</summary>
public class JudgeAnimationEventSilencer : Component
{
    public void BestEnd()
    {
    }

    public void GoodEnd()
    {
    }

    public void BadEnd()
    {
    }
}
