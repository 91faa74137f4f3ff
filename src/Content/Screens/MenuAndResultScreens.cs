using BrindleHollow.Game.Screens;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Screens;

/// <summary>Puts the menu, fail and win result templates into a screen manager under the types the flow shows.</summary>
public static class MenuAndResultScreens
{
    public static void AddTo(UiScreenManager screens)
    {
        screens.itemsTemplates[UiScreenType.Main] = MainScreenTemplate.Create(UiScreenType.Main);
        screens.itemsTemplates[CustomUiScreenType.MainBonus] = MainScreenTemplate.Create(CustomUiScreenType.MainBonus);
        screens.itemsTemplates[CustomUiScreenType.CommonResult] = CommonResultScreenTemplate.Create();
        screens.itemsTemplates[CustomUiScreenType.BonusResult] = BonusResultScreenTemplate.Create();
        screens.itemsTemplates[CustomUiScreenType.Failure] = FailScreenTemplate.Create();
    }
}
