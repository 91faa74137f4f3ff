/*
 * Answers with constants, so both events have empty accessors that store no subscriber: neither
 * value can change and there is nothing to raise.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Demos.CrossPromo;

/// <summary>A player on level 5 whose data were never deleted.</summary>
internal sealed class DemoFacts : IAdvertisingNecessaryInfo
{
    public event Action? OnPersonalDataDeletingDetect
    {
        add { }
        remove { }
    }

    public event Action<int>? OnPlayerLevelUpdate
    {
        add { }
        remove { }
    }

    public bool IsPersonalDataDeleted => false;

    public int CurrentPlayerLevel => 5;
}
