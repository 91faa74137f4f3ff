/*
 * Checks how a cross-promoted game's link is reduced to its scheme, and how that scheme decides
 * whether the game counts as installed.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Native.CrossPromo;

namespace BrindleHollow.Desktop.Tests.Native.CrossPromo;

[Collection(SharedEngineState.Name)]
public sealed class CrossPromoUtilsTests
{
    [Theory]
    [InlineData("orchardgame://open?from=hollow", "orchardgame", true)]
    [InlineData("OrchardGame://open", "orchardgame", true)]
    [InlineData("othergame://open", "othergame", false)]
    [InlineData("https://store.example/app", "https", false)]
    [InlineData("com.example.orchard", null, false)]
    [InlineData("", null, false)]
    [InlineData("x; rm -rf ~://", null, false)]
    public void A_game_counts_as_installed_when_the_desktop_has_a_program_for_its_link_scheme(string identifier, string? scheme, bool installed)
    {
        var asked = new List<string>();
        // The lookup notes each scheme it is asked about and knows one, so the test sees both the
        // answer and the questions.
        NativeBridge.Register(new CrossPromoUtilsClass(s =>
        {
            asked.Add(s);
            return s == "orchardgame";
        }));

        Assert.Equal(scheme, CrossPromoUtilsClass.SchemeOf(identifier));
        Assert.Equal(installed, NativeBridge.CallStatic<bool>(CrossPromoUtilsClass.ClassName, "isApplicationInstalled", identifier));
        // Only a well-formed scheme other than the web's is ever handed to the desktop.
        Assert.All(asked, s => Assert.Matches("^[a-z][a-z0-9+.-]*$", s));
        Assert.DoesNotContain(asked, s => s is "http" or "https");
    }
}
