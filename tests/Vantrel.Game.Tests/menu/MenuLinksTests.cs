/*
 * Checks the ways out of the game, from the bare address rule up to the menu's buttons.
 * OutwardLinks.Open is tried alone with a callback that collects what it is given; the other tests
 * build a MenuFixture, click buttons by name or call the manager, and read what reached Opened,
 * Copied or the notice. Tests that need their own link put it into in-memory Prefs before handing
 * those to the fixture, and Run moves menu time on between a click and the state checked.
 */
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Menu;

public sealed class MenuLinksTests
{
    [Theory]
    [InlineData("https://vantrel.example/store", true)]
    [InlineData("http://example.org/form?x=1&y=2", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true)]
    [InlineData("ftp://example.org/file", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.org", false)]
    [InlineData("--help", false)]
    [InlineData(" https://example.org", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    public void Only_absolute_http_and_https_addresses_are_opened(string address, bool opens)
    {
        var seen = new List<string>();
        bool handed = OutwardLinks.Open(address, a =>
        {
            seen.Add(a);
            // A null result from the opener counts as success, since Open must then return true
            // for the accepted addresses.
            return null;
        });
        Assert.Equal(opens, handed);
        Assert.Equal(opens ? [address] : Array.Empty<string>(), seen);
    }

    [Theory]
    [InlineData("RateBtn", ShareLinks.StoreKey, "https://store.example/vantrel")]
    [InlineData("ReportBtn", ShareLinks.FeedbackKey, "https://forms.example/vantrel")]
    [InlineData("OlveskBtn", OutwardLinks.OtherGameKey, "https://store.example/other")]
    public void Each_outward_button_opens_its_configured_link(string button, string key, string address)
    {
        var prefs = Prefs.InMemory();
        prefs.SetString(key, address);
        var f = new MenuFixture(prefs: prefs);
        f.Click("MenuBtn");
        f.Run(0.5);
        f.Click(button);
        Assert.Equal([address], f.Opened);
    }

    [Fact]
    public void A_link_set_to_something_else_opens_nothing_and_says_so()
    {
        var prefs = Prefs.InMemory();
        prefs.SetString(ShareLinks.FeedbackKey, "file:///home/me/.ssh/id_rsa");
        var f = new MenuFixture(prefs: prefs);
        f.Click("MenuBtn");
        f.Run(0.5);
        f.Click("ReportBtn");
        Assert.Empty(f.Opened);
        f.Run(0.3);
        Assert.True(f.Manager.notice!.IsShown);
        // Beside the open settings panel, none of it under the panel.
        var line = f.Manager.notice.GetComponent<UIRect>()!.GetScreenRect();
        var panel = f.Find("SettingsPanel").GetComponent<UIRect>()!.GetScreenRect();
        // Both rectangles are in screen units; the notice's right edge may pass the panel's left
        // edge by at most 1, which leaves room for rounding.
        Assert.True(line.x + line.width <= panel.x + 1, $"the notice reaches {line.x + line.width}, the panel starts at {panel.x}");
    }

    [Fact]
    public void Share_copies_the_text_a_blank_the_store_link_and_a_blank_and_says_so_briefly()
    {
        var f = new MenuFixture();
        f.Click("ShareBtn");
        string expected = MenuTexts.Current.Logical("shareText") + " " + ShareLinks.StorePlaceholder + " ";
        Assert.Equal([expected], f.Copied);
        f.Run(0.3);
        Assert.True(f.Manager.notice!.IsShown);
        f.Run(MenuNotice.ShowSeconds + 0.5);
        Assert.False(f.Manager.notice!.IsShown);
    }

    [Fact]
    public void Without_a_clipboard_the_notice_says_the_share_failed()
    {
        var f = new MenuFixture();
        // Replacing copyText with a delegate that returns false stands for a failed copy, and
        // Share is called directly instead of through its button.
        f.Manager.copyText = _ => false;
        f.Manager.Share();
        // The notice holds shaped and wrapped text, so the expected string must go through the
        // same width, font size and measurer before the two can be equal.
        var failed = ArabicWrap.Shape(MenuTexts.Current.Logical("shareFailed"), MenuNotice.TextWidth, MenuNotice.FontSize, f.World.TextMeasurer);
        Assert.Equal(failed, f.Manager.notice!.Text);
    }
}
