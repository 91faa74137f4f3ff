namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>A merged manifest that can write its values into the data records.</summary>
public interface IAbTestManifest
{
    void PopulateTestsData(Dictionary<Type, IAbTestData> testsData);
}
