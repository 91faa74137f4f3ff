using BrindleHollow.Game.Level.Perfects;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>The words the praise texts pick from, for each moment.</summary>
public sealed class PerfectSystemStorage
{
    public Dictionary<PerfectType, List<string>> perfects = [];

    public IReadOnlyDictionary<PerfectType, List<string>> Perfects => perfects;
}
