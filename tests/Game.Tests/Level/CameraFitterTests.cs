using BrindleHollow.Game.Level.Input;

namespace BrindleHollow.Game.Tests.Level;

public sealed class CameraFitterTests
{
    [Theory]
    [InlineData(9f / 16, 12.75f)]
    [InlineData(9f / 19.5f, 15.539f)]
    [InlineData(3f / 4, 12.75f)]
    public void Taller_screens_see_more_height_and_wider_ones_the_base_size(float aspect, float size) =>
        Assert.Equal(size, CameraFitter.SizeFor(aspect, 12.75f), 3);
}
