namespace BrindleHollow.Game.Services.Particles;

/// <summary>The keys of the effect templates in the particle systems storage.</summary>
public static class VfxKeys
{
    public const string VFX_Get_Key = "VFX_Get_Key";
    public const string VFX_Collect_Item = "VFX_Collect_Item";
    public const string VFX_Hint = "VFX_Hint";
    public const string FX_Glitter_Burst = "FX_Glitter_Burst";
    public const string VFX_CombometerCollect = "Vfx_Combometer_Collect";
    public const string FX_Glitter_Burst_Hammer_Flying = "FX_Glitter_Burst_Hammer_Flying";
}
