using BrindleHollow.Framework.DevMenu.Legacy;

namespace BrindleHollow.Demos.DevMenu;

/// <summary>The legacy menu of the colour-scheme sample: the opacity slider and the colour-scheme editor.</summary>
internal sealed class TestCanvas : BaseDevContent
{
    public TestCanvas() => AddColorSchemeWidget(null);
}
