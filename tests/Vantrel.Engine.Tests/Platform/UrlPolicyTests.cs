using Vantrel.Engine.Platform;

namespace Vantrel.Engine.Tests.Platform;

public sealed class UrlPolicyTests
{
    [Theory]
    [InlineData("https://vantrel.example/news", true)]
    [InlineData("https://vantrel.example/a?b=c#d", true)]
    [InlineData("https://93.184.216.34/", true)]
    [InlineData("http://vantrel.example/", false)]
    [InlineData("https://user:pass@vantrel.example/", false)]
    [InlineData("https://vantrel.example@evil.example/", false)]
    [InlineData("https://vantrel.example\\@evil.example/", false)]
    [InlineData("https://vantrel.example/\\..\\x", false)]
    [InlineData("https://vantrеl.example/", false)] // a Cyrillic "е"
    [InlineData("https://vantrel.example/\u202Egnp.exe", false)] // right-to-left override
    [InlineData("https://vantrel.example/\u200Bnews", false)] // zero-width space
    [InlineData("https://localhost/", false)]
    [InlineData("https://printer.local/", false)]
    [InlineData("https://intranet/", false)]
    [InlineData("https://127.0.0.1/", false)]
    [InlineData("https://10.1.2.3/", false)]
    [InlineData("https://172.20.0.1/", false)]
    [InlineData("https://192.168.1.1/", false)]
    [InlineData("https://169.254.169.254/latest", false)]
    [InlineData("https://[::1]/", false)]
    [InlineData("https://[fd00::1]/", false)]
    [InlineData("https://[::ffff:127.0.0.1]/", false)]
    [InlineData("https://0.0.0.0/", false)]
    [InlineData("https://vantrel.example/ news", false)]
    [InlineData("", false)]
    public void Only_plain_https_addresses_of_public_hosts_are_handed_on(string url, bool safe)
    {
        Assert.Equal(safe, UrlPolicy.IsSafeWebAddress(url));
    }
}
