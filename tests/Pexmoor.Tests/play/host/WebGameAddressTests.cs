/*
 * Pins how a web game address becomes the address of the protocol check and that of the page, and
 * how the latter is written to the log.
 */
namespace Pexmoor.Tests;

public sealed class WebGameAddressTests
{
    /// <summary>
    /// The query is dropped and "web" gives way to "qjxs" in host and path alike; localhost instead
    /// keeps its scheme and moves to port 5001.
    /// </summary>
    [Theory]
    [InlineData("http://web-versionNumber.test/?minimalUI&platform=pcapp&access_key=482QT", "https://qjxs-930.test/protocolVersion")]
    [InlineData("http://localhost:3000/?debug&minimalUI", "http://localhost:5001/protocolVersion")]
    [InlineData("https://web.test:3000/web/?minimalUI", "https://qjxs.test:3000/qjxs/protocolVersion")]
    public void The_protocol_check_goes_to_the_game_server_beside_the_page(string webGame, string expected) =>
        Assert.Equal(expected, WebGameAddress.OfProtocolCheck(webGame, "482QT"));

    [Theory]
    [InlineData("https://versionNumber.test/?a", true, "https://930.test/?a&lang=fr&id=7")]
    [InlineData("https://demo.test/?a", false, "https://demo.test/?a&lang=fr&access_key=KEY&id=7")]
    [InlineData("https://cert.test/?a", true, "https://cert.test/?a&lang=fr&access_key=KEY&id=7&domConsole")]
    [InlineData("https://uat.test/?a", true, "https://uat.test/?a&lang=fr&id=7&domConsole")]
    public void Only_test_servers_get_the_demonstration_key_and_the_console(string webGame, bool console, string expected)
    {
        var address = WebGameAddress.OfPage(webGame, "fr", "&id=7", new() { DemoAccessKey = "KEY", DomConsoleEnabled = console });
        Assert.Equal(expected, address);
        // The key's value is cut out but "access_key=" stays; an address without a key is logged
        // unchanged.
        Assert.Equal(expected.Replace("KEY", ""), WebGameAddress.ForLog(address));
    }
}
