/*
 * Checks that PlaceholderAddress.IsPlaceholder accepts a host that is "invalid" or ends in
 * ".invalid", whatever its letter case, port or trailing dot, and rejects hosts that merely
 * contain the word elsewhere.
 */
using BrindleHollow.Engine.Net;

namespace BrindleHollow.Framework.Tests.Device.Net;

[Collection(SharedEngineState.Name)]
public sealed class PlaceholderAddressTests
{
    [Theory]
    [InlineData("https://promo.brindle.invalid/promotions", true)]
    [InlineData("http://USERS.INVALID.:8080/user", true)]
    [InlineData("http://invalid/", true)]
    [InlineData("http://notinvalid/", false)]
    [InlineData("http://invalid.example.com/", false)]
    [InlineData("http://127.0.0.1:5000/", false)]
    public void Only_hosts_in_the_invalid_domain_are_placeholders(string url, bool placeholder) =>
        Assert.Equal(placeholder, PlaceholderAddress.IsPlaceholder(new Uri(url)));
}
